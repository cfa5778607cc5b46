namespace Zemora.Engine;

/// <summary>
/// Keyed numbers, vectors, colours or switches, written as <c>{0: 0, 0.3: 1 outBack}</c>: the ease after a value is the way
/// the curve arrives at it. It holds its first and last values outside its keys. A value alone is a constant.
/// </summary>
public sealed class Curve : IAuthoredValue<Curve>
{
    /// <summary>A single number stands in all four parts of the value.</summary>
    public readonly record struct Key(float time, Vector4 value, eEase ease = eEase.Linear);

    private readonly Key[] m_keys;

    public Curve(params IEnumerable<Key> keys)
    {
        m_keys = [.. keys.OrderBy(key => key.time)];
        if (m_keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
    }

    public float endTime => m_keys[^1].time;

    /// <summary>How many numbers the widest value was written with.</summary>
    internal int width { get; private init; } = 1;

    public static Curve read(YamlValue yaml) => read(yaml, eEase.Linear);

    public float evaluate(float time) => sample(time).X;

    public Color evaluateColor(float time) => CurveNotation.toColor(sample(time));

    public Vector4 sample(float time)
    {
        int next = 0;
        while (next < m_keys.Length && m_keys[next].time <= time)
            next++;
        if (next == 0 || next == m_keys.Length)
            return m_keys[Math.Max(next - 1, 0)].value;

        var (from, to) = (m_keys[next - 1], m_keys[next]);
        float span = to.time - from.time;
        float t = (time - from.time) / span;
        var value = Vector4.Lerp(from.value, to.value, to.ease.apply(t));
        if (to.ease == eEase.Spline)
            value += (slopeAt(next - 1) * (1 - t) - slopeAt(next) * t) * (t * (1 - t) * span);
        return value;
    }

    internal static Curve read(YamlValue yaml, eEase defaultEase)
    {
        List<Key> keys = [];
        HashSet<int> widths = [1];
        foreach (var entry in yaml.isMap ? yaml.entries : [yaml])
        {
            var (value, width, ease) = CurveNotation.readKey(entry);
            keys.Add(new Key(yaml.isMap ? CurveNotation.readNumber(entry, entry.key) : 0, value, ease ?? defaultEase));
            widths.Add(width);
        }

        if (keys.Count == 0 || widths.Count > 2)
            throw yaml.error("expected keys of one kind, such as {0: 0, 0.3: 1 out}");
        return new Curve(keys) { width = widths.Max() };
    }

    private Vector4 slopeAt(int index) => index == 0 || index == m_keys.Length - 1
        ? Vector4.Zero
        : (m_keys[index + 1].value - m_keys[index - 1].value) / (m_keys[index + 1].time - m_keys[index - 1].time);
}
