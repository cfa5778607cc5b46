/*
 * Builds the coloured faces of one shape from the options on its line. The steps of read have a
 * fixed order: solid makes the bare surface for the line's verb, deform bends it, and mark paints
 * the result. The bounds are taken once, before deform, and serve both later steps, so fades,
 * stripes and sides are measured against the shape as first built. The seed from the line drives
 * the random parts.
 */
namespace Zemora.Engine;

/// <summary>Turns a shape's line into coloured faces around the origin: the solid, its form, its markings.</summary>
internal static class ShapeReader
{
    private const int MAX_STRIPES = 40;

    private static readonly (string name, Vector3 direction)[] m_stripings =
        [("bands", Vector3.UnitY), ("stripes", Vector3.UnitZ)];

    /// <summary>
    /// Painted in this order whatever the order on the line, so where two sides overlap the later
    /// entry goes on last.
    /// </summary>
    private static readonly (string name, Vector3 direction)[] m_sides =
        [("under", -Vector3.UnitY), ("top", Vector3.UnitY), ("back", -Vector3.UnitZ), ("front", Vector3.UnitZ)];

    /// <param name="line">The shape's line.</param>
    /// <param name="length">The height of a shape that is stretched between two points.</param>
    public static List<Face> read(LineReader line, float? length)
    {
        var finish = line.flag("glow") ? eFinish.Glow : line.flag("shimmer") ? eFinish.Shimmer : eFinish.Matte;
        var faces = solid(line, length);
        if (faces.Count == 0)
            throw line.error("the shape has no surface");

        var color = line.color(line.word("the colour"));
        var seed = (int)line.number("seed", 0);
        // Lean and rough can carry points outside this box, and share in mark then falls below 0
        // or above 1.
        var box = Bounds.around(faces);
        faces = deform(line, faces.ConvertAll(face => face with { color = color, finish = finish }), box, seed);
        return mark(line, faces, box, seed);
    }

    /// <summary>
    /// Only the matching arm runs, so just the options of that shape are read. Lathe, extrude and
    /// tube do not ask for size, so length has no effect on them.
    /// </summary>
    private static List<Face> solid(LineReader line, float? length)
    {
        return line.verb switch
        {
            "box" => Solids.box(size(), line.number("round", 0)),
            "ball" => Solids.ball(size(), sideCount(10), line.number("square", 0)),
            "blob" => Solids.blob(size(), line.count("detail", 1, 0, 2)),
            "dome" => Solids.dome(size(), sideCount(10)),
            "cone" => Solids.cone(size(), sideCount(8)),
            "cylinder" => Solids.cylinder(size(), sideCount(8)),
            "capsule" => Solids.capsule(size(), sideCount(8)),
            "ring" => Solids.ring(size(), sideCount(12)),
            "roof" => Solids.roof(size()),
            "sheet" => Solids.sheet(size()),
            "lathe" => Solids.lathe(line.outline("profile", 2), sideCount(10)),
            "extrude" => Solids.extrude(line.outline("outline", 3), line.positive("depth"))
                ?? throw line.error("the outline crosses itself"),
            "tube" => Solids.tube(
                Polygon.curve([.. line.points("path", 4, 2).Select(point => new Vector4(point))], line.count("smooth", 1, 1, 8)),
                sideCount(6)),
            _ => throw line.error("there is no such shape"),
        };

        int sideCount(int usual) => line.count("sides", usual, 3, 48);

        // Between two points, the two numbers of a size are the width and depth of the cross-section.
        Vector3 size() => line.size("size") is var given && length is { } height ? new Vector3(given.X, height, given.Y) : given;
    }

    /// <summary>
    /// Each point moves by its own position and the seed alone, so corners that faces share stay
    /// together. Taper scales x and z towards the top, nose scales x and y towards the front, both
    /// about the origin and not the box's centre. With a taper of 0.5, a point at x = 1 halfway up
    /// ends at x = 0.75.
    /// </summary>
    private static List<Face> deform(LineReader line, List<Face> faces, Bounds box, int seed)
    {
        var taper = line.pair("taper", Vector2.One);
        var nose = line.pair("nose", Vector2.One);
        var lean = line.pair("lean", Vector2.Zero);
        var rough = line.number("rough", 0) * box.size / 2;
        return faces.ConvertAll(face => face.mapped(point =>
        {
            // Runs from 0 to 1 along each side of the box; the tiny floor keeps a flat shape from
            // dividing by zero.
            var t = (point - box.min) / Vector3.Max(box.size, new Vector3(1e-6f));
            var (across, along) = (Vector2.Lerp(Vector2.One, taper, t.Y), Vector2.Lerp(Vector2.One, nose, t.Z));
            var bump = new Vector3(Noise.speckle(point, seed), Noise.speckle(point, seed + 1), Noise.speckle(point, seed + 2));
            var narrowed = point * new Vector3(across.X * along.X, along.Y, across.Y);
            return narrowed + new Vector3(lean.X, 0, lean.Y) * t.Y + bump * rough;
        }));
    }

    private static List<Face> mark(LineReader line, List<Face> faces, Bounds box, int seed)
    {
        if (line.has("fade"))
        {
            var (color, _) = line.paint("fade");
            faces =
                faces.ConvertAll(face => face with { color = Color.lerp(face.color, color, share(face.center, Vector3.UnitY)) });
        }

        foreach (var (name, direction) in m_stripings.Where(striping => line.has(striping.name)))
        {
            var (color, numbers) = line.paint(name, 3, 0.5f);
            var (count, width) = ((int)Math.Clamp(numbers[0], 1, MAX_STRIPES), MathEx.clamp01(numbers[1]));
            // Each stripe gets a start and an end around the middle of its slot: 2 stripes of
            // width 0.5 have the edges 0.125, 0.375, 0.625 and 0.875.
            float[] edges = [.. Enumerable.Range(0, count * 2).Select(i => (i / 2 + 0.5f + (i % 2 - 0.5f) * width) / count)];
            faces = Painter.stripe(faces, point => share(point, direction), edges, color);
        }

        if (line.has("spots"))
        {
            var (color, numbers) = line.paint("spots", box.size.Length() / 4, 0.35f);
            // The coat goes where its function is negative, so a larger number gives more spots:
            // 0.35 sets the threshold to -0.18, and 0.5 sets it to 0.
            var threshold = (numbers[1] - 0.5f) * 1.2f;
            faces = Painter.coat(faces, point => Noise.smooth(point / numbers[0], seed) - threshold, color);
        }

        foreach (var (name, direction) in m_sides.Where(side => line.has(side.name)))
        {
            // The number is the part of the shape to cover: 0.3 for the top colours points whose
            // share is above 0.7.
            var (color, numbers) = line.paint(name, 0.3f);
            faces = Painter.coat(faces, point => 1 - numbers[0] - share(point, direction), color);
        }

        // Comes last, so that the markings vary along with the base colour.
        var vary = line.number("vary", 0);
        return faces.ConvertAll(face => face.shaded(1 + vary * Noise.speckle(face.center, seed)));

        // How far a point lies across the shape in a direction, from 0 to 1.
        float share(Vector3 point, Vector3 direction) =>
            Vector3.Dot((point - box.center) / Vector3.Max(box.size, new Vector3(1e-6f)), direction) + 0.5f;
    }
}
