using System.Globalization;

namespace Zemora.Engine;

/// <summary>
/// What the names in a model's lines mean: its colours, its values and whatever replaces them for one use of it. A colour or a
/// value may be written in terms of others, and follows them when they are replaced.
/// </summary>
internal sealed class ModelScope(ModelFile file)
{
    private const int MAX_DEPTH = 32;

    private int m_depth;

    public ModelFile file { get; } = file;
    public Dictionary<string, Color> colors { get; private init; } = [];
    public Dictionary<string, float> values { get; private init; } = [];

    public ModelScope copy() => new(file) { colors = new(colors), values = new(values) };

    /// <summary>Reads <c>wool</c>, <c>FFF8EA</c> or <c>#3E8ED080</c>, with an optional brightness: <c>wool*0.9</c>.</summary>
    public Color color(string text, YamlValue source)
    {
        if (text.Split('*', 2) is [var name, var factor])
            return new Face { color = color(name.Trim(), source) }.shaded(number(factor, source)).color;

        if (colors.TryGetValue(text, out var replaced))
            return replaced;

        if (file.colors.TryGetValue(text, out var written))
            return follow(written, color);

        return Color.tryParse(text, out var literal) ? literal : throw source.error($"unknown colour '{Excerpt.of(text)}'");
    }

    /// <summary>Works out a sum of numbers and values, with <c>+ - * /</c> and brackets.</summary>
    public float number(string text, YamlValue source)
    {
        var (rest, position) = (text.Replace(" ", "") + '\0', 0);
        var result = sum();
        return rest[position] == '\0' && float.IsFinite(result) ? result : throw source.error($"'{Excerpt.of(text)}' is not a number");

        float sum()
        {
            var total = product();
            while (rest[position] is '+' or '-')
                total += product();

            return total;
        }

        float product()
        {
            var total = factor();
            while (rest[position] is '*' or '/')
                total = rest[position++] == '*' ? total * factor() : total / factor();

            return total;
        }

        float factor()
        {
            if (skip('-'))
                return -factor();

            if (skip('+'))
                return factor();

            if (skip('('))
            {
                var inner = sum();
                return skip(')') ? inner : float.NaN;
            }

            var start = position;
            while (char.IsAsciiLetterOrDigit(rest[position]) || rest[position] == '.')
                position++;

            return term(rest[start..position], source);
        }

        bool skip(char symbol) => rest[position] == symbol && ++position > 0;
    }

    private float term(string word, YamlValue source)
    {
        if (word.Length == 0 || !char.IsLetter(word[0]))
            return float.TryParse(word, CultureInfo.InvariantCulture, out var literal) ? literal : float.NaN;

        return values.TryGetValue(word, out var replaced) ? replaced
            : file.values.TryGetValue(word, out var written) ? follow(written, number)
            : throw source.error($"unknown value '{Excerpt.of(word)}'");
    }

    private T follow<T>(YamlValue written, Func<string, YamlValue, T> read)
    {
        var result = ++m_depth < MAX_DEPTH ? read(written.text, written) : throw written.error("it is defined by itself");
        m_depth--;
        return result;
    }
}
