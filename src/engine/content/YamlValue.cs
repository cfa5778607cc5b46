using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Zemora.Engine;

/// <summary>A scalar, list or map of a YAML file that knows where it stands, so that every mistake can be pointed at.</summary>
public sealed class YamlValue
{
    // Far beyond any file of the game's own, whose deepest nests 15 levels and whose largest expands to some 1,300 values:
    // a file past them is damage, and is not built until memory runs out or the stack overflows.
    public const int MOST_DEPTH = 64, MOST_VALUES = 100_000;

    private string? m_text;
    private List<YamlValue>? m_items;
    private List<YamlValue>? m_entries;
    // The entries by key, so that a map of many keys is read in linear time.
    private Dictionary<string, YamlValue>? m_keys;
    // How many values this one stands for once every alias within it is expanded, itself included.
    private long m_expanded = 1;

    private YamlValue(string file, int line, string key) => (this.file, this.line, this.key) = (file, line, key);

    public string file { get; }
    public int line { get; }

    /// <summary>The key that this value, or the list that holds it, stands under.</summary>
    public string key { get; }

    public bool isScalar => m_text != null;
    public bool isList => m_items != null;
    public bool isMap => m_entries != null;

    /// <summary>Nothing was written after the key. It counts as an empty list or map.</summary>
    public bool isEmpty => m_text == "";

    public string text => m_text ?? throw error("expected a single value");
    public IReadOnlyList<YamlValue> items => m_items ?? (isEmpty ? [] : throw error("expected a list"));

    /// <summary>The values of a map in the order written, each with its <see cref="key"/>.</summary>
    public IReadOnlyList<YamlValue> entries => m_entries ?? (isEmpty ? [] : throw error("expected keys with values"));

    /// <summary>The items of a list, or this value alone.</summary>
    public IReadOnlyList<YamlValue> oneOrMany => isList || isEmpty ? items : [this];

    public YamlValue this[string name] => find(name) ?? throw error($"'{Excerpt.of(name)}' is missing");

    public static YamlValue parse(string text, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? parse(parser, file, "", null, [], 1) : new(file, 1, "") { m_text = "" };
        }
        catch (YamlException e)
        {
            throw new ContentException(file, (int)e.Start.Line, e.Message);
        }
        catch (InvalidOperationException e)
        {
            throw new ContentException(file, 1, $"not well-formed; look for an unclosed bracket ({e.Message})");
        }
    }

    public YamlValue? find(string name)
    {
        // A value that is not a map, nor empty, throws here as its entries do.
        _ = entries;
        return m_keys?.GetValueOrDefault(name);
    }

    /// <summary>This value as a number, vector, colour, enum, list, asset or record.</summary>
    public T read<T>() => (T)Binder.plain.read(this, typeof(T), null)!;

    public T read<T>(string name, T fallback) => find(name) is { } entry ? entry.read<T>() : fallback;

    /// <summary>Refuses any key of this map but the given ones.</summary>
    public void allowOnly(params ReadOnlySpan<string> names)
    {
        foreach (var entry in entries)
        {
            if (!names.Contains(entry.key))
                throw entry.error($"unknown key; expected one of {Excerpt.ofNames(names.ToArray())}");
        }
    }

    public ContentException error(string problem) => new(file, line, key == "" ? problem : $"{Excerpt.of(key)}: {problem}");

    private static YamlValue parse(Parser parser, string file, string key, int? keyLine, Dictionary<string, YamlValue> anchors,
        int depth)
    {
        var value = new YamlValue(file, keyLine ?? (int)parser.Current!.Start.Line, key);
        if (depth > MOST_DEPTH)
            throw value.error($"damaged: nests deeper than {MOST_DEPTH} levels");
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            var original = anchors.GetValueOrDefault(alias.Value.Value) ?? throw value.error($"unknown anchor '{Excerpt.of(alias.Value.Value)}'");
            (value.m_text, value.m_items, value.m_entries, value.m_keys, value.m_expanded) =
                (original.m_text, original.m_items, original.m_entries, original.m_keys, original.m_expanded);
            return value;
        }

        var start = parser.Consume<NodeEvent>();
        if (start is Scalar scalar)
        {
            value.m_text = scalar.Value;
        }
        else if (start is SequenceStart)
        {
            value.m_items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                value.m_items.Add(value.counted(parse(parser, file, key, null, anchors, depth + 1)));
        }
        else
        {
            (value.m_entries, value.m_keys) = ([], new(StringComparer.Ordinal));
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var name = parser.Consume<Scalar>();
                var entry = value.counted(parse(parser, file, name.Value, (int)name.Start.Line, anchors, depth + 1));
                value.m_entries.Add(value.m_keys.TryAdd(entry.key, entry) ? entry : throw entry.error("written twice"));
            }
        }

        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor.Value] = value;
        return value;
    }

    // Each value is counted as its aliases would repeat it, so that a few lines of aliases of aliases cannot stand for more
    // values than memory holds. No count passes the limit without throwing, so the sums stay far from overflowing.
    private YamlValue counted(YamlValue part)
    {
        m_expanded += part.m_expanded;
        return m_expanded > MOST_VALUES ? throw part.error($"damaged: it stands for more than {MOST_VALUES} values, each alias counted as what it repeats") : part;
    }
}
