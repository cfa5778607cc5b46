/*
 * Turns scatter and row lines into one matrix per copy. For scatter, random places are drawn and
 * tested against the ground, the region, water, clearings and m_taken, which is shared by later
 * calls, so earlier lines get room first. For row, divide sets posts along an outline and each
 * post but the last gets a copy facing the next. Water must be added before scatter runs, as only
 * the tests present by then count.
 */
namespace Zemora.Engine;

/// <summary>
/// Finds places on a land for many copies of one thing: at random for <c>scatter</c>, along a line for <c>row</c>.
/// </summary>
internal sealed class Planter(HeightField ground, Dictionary<string, Area> areas, List<Area> clearings)
{
    private const int TRIES_PER_COPY = 60;

    /// <summary>The cosine of the sharpest bend that a row goes round without a post on it.</summary>
    private const float GENTLE_BEND = 0.85f;

    private readonly List<Predicate<Vector3>> m_waters = [];
    private readonly List<(Vector2 place, float radius)> m_taken = [];

    public void addWater(Predicate<Vector3> isWet) => m_waters.Add(isWet);

    /// <summary>As many of the copies asked for as there is room for.</summary>
    public List<Matrix4x4> scatter(LineReader line)
    {
        var mayBeWet = line.has("y") || line.has("below");
        var region = new Region(line, areas);
        var count = line.count("count", 0, 1, 5000);
        var (scale, turn) = (line.pair("scale", new Vector2(0.8f, 1.2f)), line.pair("turn", new Vector2(0, 360)));
        var level = line.has("y") ? line.pair("y") : (Vector2?)null;
        var (radius, lift) = (line.number("gap", 0) / 2, line.number("lift", 0));
        // With y the copies take their height from that range and not from the ground, so slope
        // and clearings are not checked.
        var steepest = level == null ? MathF.Cos(float.DegreesToRadians(line.number("slope", 35))) : 0;
        // A clearing that the line itself names under 'in' stays open to it.
        var keptOut = level == null ? clearings.Except(region.inside).ToList() : [];
        var grow = new Vector2(region.grow);
        var from = region.inside.Select(area => area.min - grow).DefaultIfEmpty(ground.core.min).Aggregate(Vector2.Min);
        var to = region.inside.Select(area => area.max + grow).DefaultIfEmpty(ground.core.max).Aggregate(Vector2.Max);

        // The name is part of the seed, so that two lines without one do not pick the same places.
        var seed = line.signature + region.seed;
        List<Matrix4x4> copies = [];
        for (int i = 0; i < count * TRIES_PER_COPY && copies.Count < count; i++)
        {
            // Each value is a hash of the try, a draw number and the seed, so a rejected try does
            // not shift those after it. Draws 0 and 1 give the place and 2 to 4 scale, turn and
            // height; a new value needs a number of its own, or it would follow another.
            var place = from + (to - from) * new Vector2(Noise.hash(i, 0, 0, seed), Noise.hash(i, 1, 0, seed));
            // May come before the test of covers, since sample falls back on the outermost cell
            // beyond the grid.
            var point = new Vector3(place.X, ground.sample(place.X, place.Y, out var normal), place.Y);
            if (!ground.covers(place.X, place.Y) || normal.Y < steepest || region.distance(point) >= 0
                || (!mayBeWet && m_waters.Exists(isWet => isWet(point)))
                || keptOut.Exists(area => area.distance(place) < radius)
                || (radius > 0 && m_taken.Exists(other => Vector2.Distance(other.place, place) < other.radius + radius)))
            {
                continue;
            }

            // The radius is half the gap, so gaps of 2 and 4 keep two copies 3 apart. A line
            // without a gap neither checks for room nor takes it.
            if (radius > 0)
                m_taken.Add((place, radius));

            var copy = Matrix4x4.CreateScale(pick(scale, 2)) * Placement.rotation(new Vector3(0, pick(turn, 3), 0));
            copy.Translation = point with { Y = (level is { } range ? pick(range, 4) : point.Y) + lift };
            copies.Add(copy);

            float pick(Vector2 range, int draw) => float.Lerp(range.X, range.Y, Noise.hash(i, draw, 0, seed));
        }

        return copies.Count > 0 ? copies : throw line.error("there is no room for it anywhere");
    }

    /// <summary>Upright copies along an area's outline. When joined, the +z of each is stretched to reach the next.</summary>
    public List<Matrix4x4> row(LineReader line)
    {
        var name = line.text("along");
        var outline = areas.GetValueOrDefault(name)?.outline ?? throw line.error($"unknown area '{Excerpt.of(name)}'");
        var (every, scale, lift) = (line.positive("every"), line.positive("scale", 1), line.number("lift", 0));
        var isJoined = line.flag("joined");
        var region = new Region(line, areas);
        var posts = divide(outline, every).ConvertAll(p => new Vector3(p.X, ground.heightAt(p.X, p.Y) + lift, p.Y));
        List<Matrix4x4> copies = [];
        // The last post only ends the copy before it. On a closed outline it lies on the first
        // post, so the ring is complete without a double.
        foreach (var (post, next) in posts.Zip(posts.Skip(1)).Where(pair => region.distance((pair.First + pair.Second) / 2) < 0))
        {
            var heading = Vector3.Normalize((next - post) with { Y = 0 });
            // Joined suits a model that is 'every' long in z: with every 2, posts 2.2 apart
            // stretch it by 1.1. The height difference stays in, so it slopes to the next post
            // while its up axis remains vertical.
            var forward = isJoined ? (next - post) / every : heading * scale;
            copies.Add(Matrix4x4.Create(
                new Vector4(Vector3.Cross(Vector3.UnitY, heading) * scale, 0), Vector4.UnitY * scale, new Vector4(forward, 0),
                new Vector4(post, 1)));
        }

        return copies;
    }

    /// <summary>Evenly spaced points along a line, with one on each sharp corner.</summary>
    private static List<Vector2> divide(Vector2[] line, float every)
    {
        List<Vector2> points = [line[0]];
        for (int start = 0, end = 1; end < line.Length; end++)
        {
            // Bends of less than about 32 degrees do not end a run; the last point of the line
            // does in any case.
            if (end < line.Length - 1 && Vector2.Dot(headingTo(end), headingTo(end + 1)) > GENTLE_BEND)
                continue;

            var lengths = Enumerable.Range(start, end - start).Select(i => Vector2.Distance(line[i], line[i + 1])).ToList();
            // The spacing gives way to fit the run: a length of 10 at every 3 becomes 3 steps of
            // 3.33.
            var count = Math.Max(1, (int)MathF.Round(lengths.Sum() / every));
            for (int i = 1; i <= count; i++)
            {
                // Finds the piece that holds the point. With pieces of 4 and 6 and 3 steps, the
                // second point is 6.67 along, so 2.67 into the second piece. The bound on piece
                // keeps rounding errors from running past the end.
                var (rest, piece) = (lengths.Sum() * i / count, 0);
                while (piece < lengths.Count - 1 && rest > lengths[piece])
                    rest -= lengths[piece++];

                points.Add(Vector2.Lerp(line[start + piece], line[start + piece + 1], rest / lengths[piece]));
            }

            start = end;
        }

        return points;

        Vector2 headingTo(int index) => Vector2.Normalize(line[index] - line[index - 1]);
    }
}
