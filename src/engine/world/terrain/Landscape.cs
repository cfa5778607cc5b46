/*
 * Builds a whole land in its constructor: named areas first, since later lines look them up, then
 * the heights, the colours and the water. Each shaping line becomes a function, and HeightField
 * runs the chain of them for each grid point. Then paint recolours m_ground, while flood makes
 * separate faces in m_water from the bare heights and tells the planter where it is wet, so the
 * planter has to exist by then.
 */
namespace Zemora.Engine;

/// <summary>
/// Carries out the <c>ground</c> lines of a land: first those that shape it, then its paint and water, each in order.
/// </summary>
internal sealed class Landscape
{
    private const float HORIZON_GROWTH = 1.4f;
    private const int MAX_CELLS = 300;

    private readonly Dictionary<string, Area> m_areas = [];
    private readonly List<Face> m_water = [];
    private List<Face> m_ground;

    public Landscape(ModelScope scope)
    {
        List<Area> clearings = [];
        foreach (var (name, source) in scope.file.areas)
        {
            var line = new LineReader(source, scope);
            m_areas[name] = Area.read(line, line.verb);
            if (line.flag("clear"))
                clearings.Add(m_areas[name]);

            line.finish();
        }

        var lines = scope.file.ground.ConvertAll(source => new LineReader(source, scope));
        var grid = lines[0].verb == "grid" ? lines[0] : throw lines[0].error("the ground begins with a grid");
        var (middle, size) = (grid.pair("at", Vector2.Zero), grid.size("size").AsVector2());
        var (cell, horizon) = (grid.positive("cell", 3), grid.number("horizon", 0));
        // Counts the fine part only; the lines added towards the horizon come on top.
        if (MathF.Max(size.X, size.Y) / cell > MAX_CELLS)
            throw grid.error($"more than {MAX_CELLS} cells across; make 'cell' larger");

        // ToList reads the lines here, once; a lazy query would read them again for each grid
        // point.
        var shapers = lines.Skip(1).Where(line => line.verb is not ("paint" or "water")).Select(readShaper).ToList();
        // Y carries the height so far, starting at 0. The order of the lines therefore matters,
        // and a region's height limits test the ground as shaped up to that line.
        heights = new HeightField(
            gridLines(middle.X, size.X, cell, horizon), gridLines(middle.Y, size.Y, cell, horizon),
            new Rect(middle - size / 2, size),
            point => shapers.Aggregate(0f, (height, shape) => shape(new Vector3(point.X, height, point.Y))));
        planter = new Planter(heights, m_areas, clearings);

        var vary = grid.number("vary", 0.015f);
        var color = grid.color(grid.word("the colour"));
        m_ground = heights.toFaces().ConvertAll(face => face with { color = color });
        lines.FindAll(line => line.verb == "paint").ForEach(paint);
        lines.FindAll(line => line.verb == "water").ForEach(flood);
        // Drawn from the normal, so faces with the same normal get the same shade.
        m_ground = m_ground.ConvertAll(face => face.shaded(1 + vary * Noise.speckle(face.normal * 8, 0)));
        // Has to wait until here, since paint and flood read their options only in the steps
        // above.
        lines.ForEach(line => line.finish());
    }

    public HeightField heights { get; }
    public Planter planter { get; }
    public IEnumerable<Face> faces => m_ground.Concat(m_water);

    /// <summary>
    /// Fits whole cells into the size, so size 10 with cell 3 gives 3 cells of 3.33. Outside them
    /// each cell is 1.4 times as wide as the one before, on both sides, until the horizon is
    /// reached: for 12, lines are added at 9.2 and 15.08 from the middle.
    /// </summary>
    private static float[] gridLines(float middle, float size, float cell, float horizon)
    {
        var count = Math.Max(1, (int)MathF.Round(size / cell));
        List<float> offsets = [.. Enumerable.Range(0, count + 1).Select(i => size * i / count - size / 2)];
        while (offsets[^1] < horizon)
        {
            cell *= HORIZON_GROWTH;
            offsets = [offsets[0] - cell, .. offsets, offsets[^1] + cell];
        }

        return [.. offsets.Select(offset => middle + offset)];
    }

    /// <summary>
    /// An S-curve that is level at both ends: 0.25 gives 0.156, 0.5 gives 0.5, and input outside 0
    /// to 1 is clamped.
    /// </summary>
    private static float ease(float t) => Math.Clamp(t, 0, 1) is var x ? x * x * (3 - 2 * x) : 0;

    /// <summary>A function from a point of the ground as shaped so far to its new height.</summary>
    private Func<Vector3, float> readShaper(LineReader line)
    {
        if (line.verb is not ("hill" or "basin" or "noise" or "level"))
            throw line.error("the ground is made of hill, basin, noise, level, paint and water");

        var region = new Region(line, m_areas);
        // By default a hill or basin slopes over the whole depth of its first area, so it reaches
        // full height only about the middle.
        var edge = line.positive("edge", line.verb is "hill" or "basin" && region.inside is [var first, ..] ? first.depth : 8);
        var height = line.verb == "basin" ? -line.number("depth") : line.number("height");
        switch (line.verb)
        {
            // Level blends outside the region, with the old ground back at a distance of edge. The
            // other verbs blend inwards: a hill of height 10 with edge 8 adds 1.56 at 2 inside.
            case "level":
                return point => float.Lerp(height, point.Y, ease(region.distance(point) / edge));
            case "noise":
                var wave = line.positive("wave", 20);
                return point => point.Y
                    + height * Noise.rolling(new Vector2(point.X, point.Z) / wave, region.seed)
                        * ease(-region.distance(point) / edge);
            default:
                Func<float, float> slope = line.flag("peak") ? t => MathF.Pow(Math.Clamp(t, 0, 1), 1.3f) : ease;
                return point => point.Y + height * slope(-region.distance(point) / edge);
        }
    }

    private void paint(LineReader line)
    {
        var region = new Region(line, m_areas);
        // Faces flatter than the angle are skipped: steep 30 gives 0.866, and a flat face has a
        // normal.Y of 1. Without the option the limit is out of reach.
        var flattest = line.has("steep") ? MathF.Cos(float.DegreesToRadians(line.number("steep"))) : float.MaxValue;
        var blend = line.number("blend", 0);
        var color = line.color(line.word("the colour"));
        m_ground = blend > 0
            ? m_ground.ConvertAll(face => tint(face, ease(-region.distance(face.center) / blend)))
            : Painter.coat(m_ground, region.distance, face => tint(face, 1));

        // Paint that is not opaque is a wash over what is there.
        Face tint(Face face, float amount) =>
            face.normal.Y > flattest
                ? face
                : face with { color = Color.lerp(face.color, color with { a = 1 }, amount * color.a) };
    }

    private void flood(LineReader line)
    {
        var region = new Region(line, m_areas);
        var level = line.number("level");
        var shallow = line.color(line.word("the colour"));
        var (deep, depth) = line.has("deep") ? line.paint("deep", 3) : (shallow, [1]);
        // Null drops the face, which leaves the bed that is below the level and within the region.
        var bed = Painter.coat(heights.toFaces(), point => -MathF.Max(point.Y - level, region.distance(point)), _ => null);
        bed = bed.ConvertAll(face => face with
        {
            color = Color.lerp(shallow, deep, ease((level - face.center.Y) / depth[0])),
            finish = eFinish.Shimmer,
        });
        if (line.has("foam"))
        {
            var (foam, reach) = line.paint("foam", 0.15f);
            bed = Painter.coat(bed, point => level - point.Y - reach[0], foam);
        }

        // Flattened only now, because the deep colour and the foam are both judged by the height
        // of the bed.
        m_water.AddRange(bed.Select(face => face.mapped(point => point with { Y = level })));
        planter.addWater(point => point.Y < level + 0.1f && region.distance(point) < 0);
    }
}
