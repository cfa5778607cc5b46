using Icu;

namespace Zemora.Engine;

/// <summary>
/// Where Thai words begin and end. Thai is written without spaces between its words, so only a dictionary can find them: the
/// system's Unicode library carries one, for where a line may end and, apart from it, for where a word ends.
/// </summary>
internal sealed class ThaiWords
{
    [ThreadStatic] private static ThaiWords? t_lines, t_words;
    private static volatile bool s_isMissing;

    private readonly BreakIterator m_iterator;
    private string? m_text;
    private int[] m_edges = [];

    private ThaiWords(BreakIterator.UBreakIteratorType type) => m_iterator = new RuleBasedBreakIterator(type, new Locale("th"));

    /// <summary>
    /// Whether a line may end at <paramref name="index"/>, as the dictionary's line breaker finds it; null where the library
    /// cannot be loaded, and the caller must guess.
    /// </summary>
    public static bool? isLineEdge(string text, int index) => isEdge(ref t_lines, BreakIterator.UBreakIteratorType.LINE, text, index);

    /// <summary>Whether a word begins or ends at <paramref name="index"/>, as the dictionary's word finder has it; null as above.</summary>
    public static bool? isWordEdge(string text, int index) => isEdge(ref t_words, BreakIterator.UBreakIteratorType.WORD, text, index);

    private static bool? isEdge(ref ThaiWords? words, BreakIterator.UBreakIteratorType type, string text, int index)
    {
        if (s_isMissing)
            return null;
        try
        {
            words ??= new ThaiWords(type);
        }
        // The library is the system's: whatever keeps it from loading leaves Thai to the guess, never the game without text.
        catch (Exception error)
        {
            s_isMissing = true;
            Log.warning($"Thai lines break at syllables, since the Unicode library could not be loaded: {error.Message}");
            return null;
        }
        return words.isEdge(text, index);
    }

    // A text is broken line by line, so its edges are found once and kept until the next text.
    private bool isEdge(string text, int index)
    {
        if (!ReferenceEquals(text, m_text))
        {
            m_iterator.SetText(text);
            m_edges = m_iterator.Boundaries;
            m_text = text;
        }
        return Array.BinarySearch(m_edges, index) >= 0;
    }
}
