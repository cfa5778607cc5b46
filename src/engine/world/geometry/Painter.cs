namespace Zemora.Engine;

/// <summary>Colours part of a surface, cutting faces along the edge of the paint so that it is clean, not jagged.</summary>
internal static class Painter
{
    private const int HALVINGS = 3;

    /// <summary>
    /// Applies <paramref name="paint"/> wherever <paramref name="distance"/> is negative. A face for which it answers null
    /// is cut away.
    /// </summary>
    public static List<Face> coat(List<Face> faces, Func<Vector3, float> distance, Func<Face, Face?> paint)
    {
        List<Face> result = new(faces.Count + faces.Count / 8);
        foreach (var face in faces)
        {
            var (a, b, c) = (corner(face.a), corner(face.b), corner(face.c));
            if (a.isInside == b.isInside && b.isInside == c.isInside)
            {
                add(face, a.isInside);
                continue;
            }

            while (b.isInside != c.isInside)
                (a, b, c) = (b, c, a);

            var (ab, ac) = (crossing(a, b), crossing(a, c));
            add(face with { a = a.point, b = ab, c = ac }, a.isInside);
            add(face with { a = ab, b = b.point, c = c.point }, b.isInside);
            add(face with { a = ab, b = c.point, c = ac }, b.isInside);
        }

        return result;

        Corner corner(Vector3 point) => new(point, distance(point));

        // Always sought from the inside, so that the two faces of an edge get the very same point and no crack opens.
        Vector3 crossing(Corner first, Corner second)
        {
            var (inner, outer) = first.isInside ? (first, second) : (second, first);
            for (int i = 0; i < HALVINGS; i++)
            {
                var middle = corner((inner.point + outer.point) / 2);
                (inner, outer) = middle.isInside ? (middle, outer) : (inner, middle);
            }

            return edgeBetween(inner, outer);
        }

        void add(Face face, bool isInside)
        {
            if (face.hasArea && (isInside ? paint(face) : face) is { } kept)
                result.Add(kept);
        }
    }

    public static List<Face> coat(List<Face> faces, Func<Vector3, float> distance, Color color) =>
        coat(faces, distance, face => face with { color = color });

    /// <summary>
    /// Paints every other slice between rising <paramref name="edges"/>, starting with the second. A face is kept as one polygon
    /// until it is all sliced: a coat for each stripe would cut up the offcuts again and again.
    /// </summary>
    public static List<Face> stripe(List<Face> faces, Func<Vector3, float> level, float[] edges, Color color)
    {
        List<Face> result = [];
        foreach (var face in faces)
        {
            List<Vector3> rest = [face.a, face.b, face.c];
            foreach (var (index, edge) in edges.Append(float.MaxValue).Index())
            {
                (var slice, rest) = split(rest, point => level(point) - edge);
                for (int i = 2; i < slice.Count; i++)
                    result.Add(new Face(slice[0], slice[i - 1], slice[i], index % 2 == 1 ? color : face.color, face.finish));
            }
        }

        return result.FindAll(face => face.hasArea);
    }

    /// <summary>Splits every face in four.</summary>
    public static List<Face> subdivide(List<Face> faces)
    {
        List<Face> result = new(faces.Count * 4);
        foreach (var face in faces)
        {
            var (ab, bc, ca) = ((face.a + face.b) / 2, (face.b + face.c) / 2, (face.c + face.a) / 2);
            result.AddRange(
                face with { b = ab, c = ca }, face with { a = ab, c = bc }, face with { a = ca, b = bc },
                face with { a = ab, b = bc, c = ca });
        }

        return result;
    }

    private static (List<Vector3> inside, List<Vector3> outside) split(List<Vector3> polygon, Func<Vector3, float> distance)
    {
        List<Vector3> inside = [], outside = [];
        var corners = polygon.ConvertAll(point => new Corner(point, distance(point)));
        foreach (var (index, corner) in corners.Index())
        {
            (corner.isInside ? inside : outside).Add(corner.point);
            var next = corners[(index + 1) % corners.Count];
            if (corner.isInside != next.isInside)
            {
                inside.Add(corner.isInside ? edgeBetween(corner, next) : edgeBetween(next, corner));
                outside.Add(inside[^1]);
            }
        }

        return (inside, outside);
    }

    private static Vector3 edgeBetween(Corner inner, Corner outer) =>
        Vector3.Lerp(inner.point, outer.point, inner.distance / (inner.distance - outer.distance));

    private readonly record struct Corner(Vector3 point, float distance)
    {
        public bool isInside => distance < 0;
    }
}
