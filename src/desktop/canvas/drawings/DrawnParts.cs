namespace Zemora.Desktop;

/// <summary>
/// Counts what a drawing draws, each element that a <c>use</c> repeats counted again for each repeat, so that a few lines that
/// repeat groups of repeats cannot have the library draw millions of paths. Elements are told as they open and close, in the
/// order of the file; a repeat is followed through the names of elements, each counted once.
/// </summary>
internal sealed class DrawnParts
{
    // Far past any chain of repeats that a drawing of the game's own holds: its longest has two.
    private const int LONGEST_CHAIN = 32;

    private readonly Stack<Part> m_open = new();
    private readonly Dictionary<string, Part> m_named = [];
    private readonly Dictionary<string, (long elements, long commands)> m_counted = [];
    private Part m_whole = new(null);

    public void open(string? id, int pathCommands, string? repeats)
    {
        var part = new Part(id) { elements = 1, commands = pathCommands };
        if (repeats != null)
            part.repeats.Add(repeats);
        m_open.Push(part);
    }

    public void close()
    {
        var part = m_open.Pop();
        if (part.id != null)
            m_named.TryAdd(part.id, part);
        var into = m_open.Count > 0 ? m_open.Peek() : m_whole = new Part(null);
        into.elements += part.elements;
        into.commands += part.commands;
        into.repeats.AddRange(part.repeats);
    }

    /// <summary>The elements and path commands drawn, each at most one past its limit.</summary>
    /// <exception cref="FormatException">Repeats that repeat themselves, or chains of them too long to follow.</exception>
    public (long elements, long commands) total() => count(m_whole, 0);

    private (long elements, long commands) count(Part part, int chain)
    {
        if (chain > LONGEST_CHAIN)
            throw new FormatException($"it repeats what it repeats more than {LONGEST_CHAIN} deep, or repeats itself");
        long elements = part.elements, commands = part.commands;
        foreach (string name in part.repeats)
        {
            if (!m_named.TryGetValue(name, out var repeated))
                continue;
            if (!m_counted.TryGetValue(name, out var each))
                m_counted[name] = each = count(repeated, chain + 1);
            elements = Math.Min(elements + each.elements, Sprite.MOST_ELEMENTS + 1L);
            commands = Math.Min(commands + each.commands, Sprite.MOST_PATH_COMMANDS + 1L);
        }
        return (elements, commands);
    }

    private sealed class Part(string? id)
    {
        public string? id { get; } = id;
        public long elements, commands;
        public List<string> repeats { get; } = [];
    }
}
