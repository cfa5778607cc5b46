/*
 * Strips the colour tags in one pass and keeps each change by its index in the plain text, so a
 * caller can walk the spans by passing each end as the next index.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Zemora.Engine;

/// <summary>A text with its <c>&lt;color=#RRGGBB&gt;</c> tags taken out and kept as changes of colour.</summary>
internal sealed partial class MarkedText
{
    /// <summary>
    /// Ascending by start, as the text only grows; adjacent tags share a start, and the last of
    /// them wins.
    /// </summary>
    private readonly List<(int start, Color? color)> m_changes = [];

    public MarkedText(string source)
    {
        source = source.Replace("\r", "");
        if (!source.Contains('<'))
        {
            plain = source;
            return;
        }

        var text = new StringBuilder();
        var open = new Stack<Color?>();
        int taken = 0;
        foreach (Match tag in colorTag().Matches(source))
        {
            text.Append(source, taken, tag.Index - taken);
            taken = tag.Index + tag.Length;
            if (Color.tryParse(tag.Groups[1].ValueSpan, out var opened))
            {
                open.Push(opened);
            }
            else
            {
                // A closing tag leaves group 1 empty and lands here; with nothing open, it pops
                // nothing.
                open.TryPop(out _);
            }
            // "a<color=#FF0000>b</color>c" keeps (1, red) and (2, null) over "abc".
            m_changes.Add((text.Length, open.TryPeek(out var color) ? color : null));
        }
        plain = text.Append(source, taken, source.Length - taken).ToString();
    }

    public string plain { get; }

    /// <summary>The colour at <paramref name="index"/> (null for the text's own), and where it next changes.</summary>
    public (Color? color, int end) spanAt(int index)
    {
        Color? current = null;
        foreach (var (start, color) in m_changes)
        {
            if (start > index)
                return (current, start);
            current = color;
        }
        return (current, plain.Length);
    }

    /// <summary>
    /// A tag of another form, such as one with three digits, stays in the text.
    /// </summary>
    [GeneratedRegex("<color=(#(?:[0-9a-fA-F]{8}|[0-9a-fA-F]{6}))>|</color>")]
    private static partial Regex colorTag();
}
