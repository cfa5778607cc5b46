/*
 * Describes flat areas by a signed distance, together with an outline to walk along and bounds to
 * search in. The static read picks a reader by kind, and each reader returns the same record, so
 * callers need not know the figure. A wobble is then laid over the distance alone, while the
 * outline keeps its plain form.
 */
namespace Zemora.Engine;

/// <summary>A part of a land as seen from above.</summary>
/// <param name="distance">How far a point (x, z) is from the area's edge; negative inside.</param>
/// <param name="outline">The edge, or the middle line of a path.</param>
/// <param name="depth">About how far the innermost point is from the edge.</param>
/// <param name="margin">How far the area may reach beyond its outline.</param>
internal sealed record Area(Func<Vector2, float> distance, Vector2[] outline, float depth, float margin)
{
    private const int OVAL_SIDES = 48;
    private const int PATH_STEPS = 6;

    /// <summary>
    /// Aggregate throws on an empty outline, so there must be at least one point. The margin
    /// matters for a path, whose outline is only its middle line.
    /// </summary>
    public Vector2 min { get; } = outline.Aggregate(Vector2.Min) - new Vector2(margin);
    public Vector2 max { get; } = outline.Aggregate(Vector2.Max) + new Vector2(margin);

    public static Area read(LineReader line, string kind)
    {
        var area = kind switch
        {
            "oval" or "rect" => readFigure(line, kind == "oval"),
            "path" => readPath(line),
            "polygon" => readPolygon(line),
            _ => throw line.error("an area is an oval, a rect, a path or a polygon"),
        };
        var wobble = line.number("wobble", 0);
        // Returning early also avoids a division by zero in the scale of the noise.
        return wobble == 0 ? area : new Area(
            point => area.distance(point) + wobble * Noise.rolling(point / (wobble * 4), 11),
            area.outline, area.depth, area.margin + wobble);
    }

    private static Area readFigure(LineReader line, bool isOval)
    {
        var half = line.size("size").AsVector2() / 2;
        var depth = MathF.Min(half.X, half.Y);
        // Turns first, then moves; the inverse takes a point of the land back to the unturned
        // figure around the origin.
        var toLand = Matrix3x2.CreateRotation(-float.DegreesToRadians(line.number("turn", 0)))
            * Matrix3x2.CreateTranslation(line.pair("at", Vector2.Zero));
        Matrix3x2.Invert(toLand, out var toArea);
        IEnumerable<Vector2> corners = isOval
            ? Enumerable.Range(0, OVAL_SIDES + 1).Select(i => float.SinCosPi(2f * i / OVAL_SIDES))
                .Select(a => new Vector2(a.CosPi, a.SinPi))
            : [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];
        return new Area(distance, [.. corners.Select(corner => Vector2.Transform(corner * half, toLand))], depth, 0);

        // Exact on the edge but partly an estimate elsewhere. With halves of 4 and 2, an oval
        // gives 2 at (8, 0), which is really 4 away, and a rect gives 4 at (7, 6), which is really
        // 5 away.
        float distance(Vector2 point)
        {
            point = Vector2.Transform(point, toArea);
            var beyond = Vector2.Abs(point) - half;
            return isOval ? ((point / half).Length() - 1) * depth : MathF.Max(beyond.X, beyond.Y);
        }
    }

    private static Area readPath(LineReader line)
    {
        var points = Array.ConvertAll(line.outline("points", 2), point => point.AsVector4());
        var middle = Array.ConvertAll(Polygon.curve(points, line.flag("straight") ? 1 : PATH_STEPS), point => point.AsVector2());
        var half = line.positive("width", 1) / 2;
        // At a width of 4 the middle line lies at -2 and the edge, 2 away from it, at 0.
        return new Area(point => Polygon.distanceToLine(middle, point) - half, middle, half, half);
    }

    private static Area readPolygon(LineReader line)
    {
        var corners = line.outline("points", 3);
        // The first corner comes again at the end, because the distance is taken to a line that
        // would otherwise lack its closing side.
        Vector2[] edge = [.. corners, corners[0]];
        return new Area(
            point => Polygon.distanceToLine(edge, point) * (Polygon.contains(corners, point) ? -1 : 1), edge,
            MathF.Sqrt(MathF.Abs(Polygon.signedArea(corners))) / 3, 0);
    }
}
