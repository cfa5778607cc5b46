namespace Zemora.Engine;

/// <summary>Takes typed values out of a line. Whatever is left in it at the end was a mistake.</summary>
internal sealed class LineReader(ModelLine line, ModelScope scope)
{
    private readonly List<string> m_words = [.. line.words];
    private readonly Dictionary<string, string> m_options = new(line.options);

    public string verb => line.verb;

    /// <summary>A number made from the bare words of the line, the same on every launch.</summary>
    public int signature => string.Concat(line.words).Aggregate(0, (sum, letter) => sum * 31 + letter);

    /// <summary>The options that have not been read yet.</summary>
    public string[] unread => [.. m_options.Keys];

    public ContentException error(string problem) => line.source.error($"{Excerpt.of(line.verb)}: {problem}");

    public bool has(string name) => m_options.ContainsKey(name);

    public bool flag(string name) => m_words.Remove(name);

    /// <summary>The next bare word; <paramref name="meaning"/> names it in the error when there is none.</summary>
    public string word(string meaning)
    {
        var word = m_words.FirstOrDefault() ?? throw error($"{meaning} is missing");
        m_words.RemoveAt(0);
        return word;
    }

    public string text(string name) => m_options.Remove(name, out var value) ? value : throw error($"'{Excerpt.of(name)}' is missing");

    public Color color(string text) => scope.color(text, line.source);

    /// <summary>An option of a colour followed by numbers, each of which may be left at its default.</summary>
    public (Color color, float[] numbers) paint(string name, params float[] defaults)
    {
        var items = text(name).Split(',');
        return items.Length > defaults.Length + 1
            ? throw error($"'{Excerpt.of(name)}' takes a colour and at most {defaults.Length} numbers")
            : (color(items[0]), [.. items.Skip(1).Select(evaluate), .. defaults.Skip(items.Length - 1)]);
    }

    public float[] numbers(string name, params int[] counts) => list(name, text(name), counts);

    public float number(string name) => numbers(name, 1)[0];

    public float number(string name, float fallback) => has(name) ? number(name) : fallback;

    public float positive(string name, float? fallback = null) =>
        (fallback is { } value ? number(name, value) : number(name)) is > 0 and var result
            ? result
            : throw error($"'{Excerpt.of(name)}' must be above 0");

    public int count(string name, int fallback, int min, int max) =>
        number(name, fallback) is var value && value >= min && value <= max && float.IsInteger(value)
            ? (int)value
            : throw error($"'{Excerpt.of(name)}' must be a whole number from {min} to {max}");

    /// <summary>Two numbers, or one that stands for both.</summary>
    public Vector2 pair(string name) => numbers(name, 1, 2) is var v ? new Vector2(v[0], v[^1]) : default;

    public Vector2 pair(string name, Vector2 fallback) => has(name) ? pair(name) : fallback;

    public Vector3 vector(string name) => has(name) ? new Vector3(numbers(name, 3)) : Vector3.Zero;

    /// <summary>Three lengths; or width and height, for something as deep as it is wide; or one for all three.</summary>
    public Vector3 size(string name)
    {
        var v = numbers(name, 1, 2, 3);
        var size = v.Length == 3 ? new Vector3(v) : new Vector3(v[0], v[^1], v[0]);
        return v.Min() > 0 ? size : throw error($"'{Excerpt.of(name)}' must be above 0");
    }

    /// <summary>Points of <paramref name="width"/> numbers each, with semicolons between them.</summary>
    public float[][] points(string name, int width, int least)
    {
        var points = Array.ConvertAll(text(name).Split(';'), point => list(name, point, [width]));
        return points.Length >= least ? points : throw error($"'{Excerpt.of(name)}' needs at least {least} points");
    }

    public Vector2[] outline(string name, int least) => Array.ConvertAll(points(name, 2, least), point => new Vector2(point));

    public void finish()
    {
        if (m_words.Concat(m_options.Keys).FirstOrDefault() is { } unknown)
            throw error($"unknown option '{Excerpt.of(unknown)}'");
    }

    private float evaluate(string text) => scope.number(text, line.source);

    private float[] list(string name, string text, int[] counts) => text.Split(',') is var items && counts.Contains(items.Length)
        ? Array.ConvertAll(items, evaluate)
        : throw error($"'{Excerpt.of(name)}' takes {string.Join(" or ", counts)} numbers, not '{Excerpt.of(text)}'");
}
