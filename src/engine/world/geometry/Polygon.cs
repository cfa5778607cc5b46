/*
 * Plain 2D geometry for building shapes and measuring against outlines, with no state kept between
 * calls. Orientation links two of the methods: triangulate needs an anticlockwise outline, so
 * signedArea's sign tells a caller when to reverse it first.
 */
namespace Zemora.Engine;

/// <summary>Sums on flat outlines and lines.</summary>
internal static class Polygon
{
    /// <summary>Positive when the outline runs anticlockwise (x right, y up).</summary>
    public static float signedArea(Vector2[] outline) =>
        outline.Select((point, i) => cross(point, outline[(i + 1) % outline.Length])).Sum() / 2;

    /// <summary>Cuts an anticlockwise outline, which may be concave, into triangles. Null when it crosses itself.</summary>
    public static List<(Vector2 a, Vector2 b, Vector2 c)>? triangulate(Vector2[] outline)
    {
        List<(Vector2, Vector2, Vector2)> triangles = [];
        List<Vector2> rest = [.. outline];
        // Counts corners refused in a row; a full round without a cut ends in null. Fewer than
        // three points give an empty list.
        for (int i = 0, misses = 0; rest.Count >= 3; i++)
        {
            i %= rest.Count;
            var (a, b, c) = (rest[(i + rest.Count - 1) % rest.Count], rest[i], rest[(i + 1) % rest.Count]);
            // An ear turns left or is nearly straight, and holds no other point. Points are
            // compared by value, so repeats of its corners don't block it, and a point on the new
            // edge c-a doesn't either. Straight corners yield triangles without area.
            var isEar = cross(b - a, c - b) >= -1e-7f && !rest.Exists(p => p != a && p != b && p != c
                && cross(b - a, p - a) >= 0 && cross(c - b, p - b) >= 0 && cross(a - c, p - c) > 0);
            if (isEar)
            {
                triangles.Add((a, b, c));
                rest.RemoveAt(i);
                misses = 0;
            }
            else if (++misses > rest.Count)
            {
                return null;
            }
        }

        return triangles;
    }

    public static bool contains(Vector2[] outline, Vector2 point)
    {
        var isInside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            // Edges with both ends on the same side of the point's height are skipped, so the
            // division is never by zero. In a square from 0 to 2, point (1, 1) passes only the
            // edge at x = 2: one flip, inside.
            isInside ^= (a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        }

        return isInside;
    }

    /// <summary>The distance from a point to the line through the points.</summary>
    public static float distanceToLine(Vector2[] line, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            var (along, offset) = (line[i] - line[i - 1], point - line[i - 1]);
            // The clamp keeps the nearest spot within the segment, and the floor lets a repeated
            // point count as a single spot.
            var t = Math.Clamp(Vector2.Dot(offset, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0, 1);
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    /// <summary>A smooth curve through the points, with <paramref name="steps"/> pieces between each two.</summary>
    public static Vector4[] curve(Vector4[] points, int steps)
    {
        var result = new Vector4[(points.Length - 1) * steps + 1];
        for (int i = 0; i < result.Length; i++)
        {
            // Three points and 4 steps give 9 results; the last, i = 8, has k = 2 and t = 0, which
            // is exactly the end point.
            var (k, t) = (i / steps, i % steps / (float)steps);
            var (p0, p1, p2, p3) = (at(k - 1), at(k), at(k + 1), at(k + 2));
            result[i] = p1 + t / 2 * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));
        }

        return result;

        Vector4 at(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }

    private static float cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
