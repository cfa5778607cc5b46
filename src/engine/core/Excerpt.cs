using System.Globalization;
using System.Text;

namespace Zemora.Engine;

/// <summary>
/// As much of a text from a file as a message may quote: a value, key, cell, name or path of the content, which a damaged or
/// edited file can make as long as the file itself. Quoted whole, one such text would fill the log, push its earlier lines
/// away and leave no box able to show it; its first letters are enough to find it. Every message that names what a file
/// holds quotes it through here.
/// </summary>
public static class Excerpt
{
    /// <summary>Letters quoted whole, each a letter with its marks as a reader counts them.</summary>
    public const int MOST_LETTERS = 80;

    /// <summary>Names listed whole, as the choices that a mistaken value could have been.</summary>
    public const int MOST_NAMES = 12;

    public const string ELLIPSIS = "…";

    // A letter may carry marks without end; past this many UTF-16 units for each letter the text is cut all the same.
    private const int MOST_UNITS_A_LETTER = 4;

    /// <summary>
    /// The text, or its first letters and an ellipsis. Line breaks and other controls are written as escapes, so that the
    /// message stays on its line.
    /// </summary>
    public static string of(string text, int mostLetters = MOST_LETTERS)
    {
        if (text.Length <= mostLetters && !text.AsSpan().ContainsAnyInRange('\0', '\x1f') && !text.Contains('\x7f'))
            return text;
        int end = endOfLetters(text, mostLetters);
        var quoted = new StringBuilder(end + ELLIPSIS.Length);
        foreach (char letter in text.AsSpan(0, end))
        {
            _ = letter switch
            {
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                < ' ' or '\x7f' => quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => quoted.Append(letter),
            };
        }
        return end < text.Length ? quoted.Append(ELLIPSIS).ToString() : quoted.ToString();
    }

    /// <summary>The text as it is, or its first letters and an ellipsis: for a message of several lines.</summary>
    public static string cut(string text, int mostLetters)
    {
        if (text.Length <= mostLetters)
            return text;
        int end = endOfLetters(text, mostLetters);
        return end < text.Length ? string.Concat(text.AsSpan(0, end), ELLIPSIS) : text;
    }

    /// <summary>
    /// A path or a name of a file, shortened in its middle, so that both the folder it begins in and the file it ends in show.
    /// </summary>
    public static string ofPath(string path)
    {
        if (path.Length <= MOST_LETTERS)
            return of(path);
        int head = endOfLetters(path, MOST_LETTERS / 3);
        // The end is counted in units, which the letters of a path mostly are; it never begins with a mark or half a pair.
        int tail = path.Length - (MOST_LETTERS - MOST_LETTERS / 3);
        while (tail < path.Length && (char.IsLowSurrogate(path[tail]) || CharUnicodeInfo.GetUnicodeCategory(path[tail]) is
            UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark))
        {
            tail++;
        }
        return of(path[..head]) + ELLIPSIS + of(path[tail..]);
    }

    /// <summary>The names joined, or the first of them and how many more there are.</summary>
    public static string ofNames(IEnumerable<string> names, string separator = ", ")
    {
        var shown = new List<string>(MOST_NAMES);
        int more = 0;
        foreach (string name in names)
        {
            if (shown.Count < MOST_NAMES)
                shown.Add(of(name));
            else
                more++;
        }
        string joined = string.Join(separator, shown);
        return more == 0 ? joined : FormattableString.Invariant($"{joined}{separator}{ELLIPSIS} ({more} more)");
    }

    // Where the first letters end, never between a letter and its marks nor inside a pair of surrogates, unless a letter
    // carries more marks than any language writes: it is then cut between two of them.
    private static int endOfLetters(string text, int mostLetters)
    {
        int most = Math.Min(text.Length, mostLetters * MOST_UNITS_A_LETTER);
        int end = 0;
        for (int letters = 0; letters < mostLetters && end < most; letters++)
            end += StringInfo.GetNextTextElementLength(text.AsSpan(end, most - end));
        if (end > 0 && end < text.Length && char.IsHighSurrogate(text[end - 1]) && char.IsLowSurrogate(text[end]))
            end--;
        return end;
    }
}
