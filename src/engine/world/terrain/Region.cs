/*
 * Combines the conditions of a line into one signed distance. The areas a line lies in are joined
 * by the smallest distance, and each further condition can only take away, by the largest. The
 * constructor reads the options once, after which distance can be asked for point after point.
 */
namespace Zemora.Engine;

/// <summary>
/// Where a line of a land applies: inside and outside areas, between heights, and in random patches, all at once.
/// </summary>
internal sealed class Region
{
    /// <summary>
    /// Counts as deep inside, so with no area named the edges and blends measured from it reach
    /// full strength.
    /// </summary>
    private const float EVERYWHERE = -1e4f;

    private readonly Area[] m_outside;
    private readonly float m_above;
    private readonly float m_below;
    private readonly Vector2? m_patches;

    public Region(LineReader line, Dictionary<string, Area> areas)
    {
        inside = line.has("at") ? [Area.read(line, "oval")] : named("in");
        m_outside = named("outside");
        m_above = line.number("above", float.NegativeInfinity);
        m_below = line.number("below", float.PositiveInfinity);
        m_patches = line.has("patches") ? new Vector2(line.numbers("patches", 2)) : null;
        // Widens the areas the line lies in; those under 'outside' keep their size.
        grow = line.number("grow", 0);
        seed = (int)line.number("seed", 0);

        Area[] named(string option) => line.has(option) ? Array.ConvertAll(line.text(option).Split(','), find) : [];
        Area find(string name) => areas.GetValueOrDefault(name) ?? throw line.error($"unknown area '{Excerpt.of(name)}'");
    }

    public Area[] inside { get; }
    public int seed { get; }
    public float grow { get; }

    /// <summary>Negative where the line applies.</summary>
    public float distance(Vector3 point)
    {
        var flat = new Vector2(point.X, point.Z);
        var distance = inside.Length == 0 ? EVERYWHERE : float.MaxValue;
        foreach (var area in inside)
            distance = MathF.Min(distance, area.distance(flat) - grow);

        foreach (var area in m_outside)
            distance = MathF.Max(distance, -area.distance(flat));

        // The factor of size turns the noise into a length like the other distances. An amount of
        // 0.5 keeps places where the noise is below 0, and 0.75 where it is below 0.3.
        if (m_patches is { X: var size, Y: var amount })
            distance = MathF.Max(distance, (Noise.rolling(flat / size, seed) - (amount - 0.5f) * 1.2f) * size);

        return MathF.Max(distance, MathF.Max(m_above - point.Y, point.Y - m_below));
    }
}
