using static Zemora.Engine.CharacterClasses;

namespace Zemora.Engine;

/// <summary>
/// Judges where wrapped lines end as a reader would, apart from the line breaker that chose them: whether a paragraph takes
/// more lines than it needs, whether a line ends at a weaker pause where a stronger one would have set the text in as few, and
/// whether a short last line was left where other ends would have set it in as few: pausing as well, or only more weakly.
/// </summary>
/// <remarks>
/// A reader pauses longest at a Chinese or Japanese full stop, question or exclamation mark, and at a Thai one before its space;
/// then at a Chinese or Japanese comma, or at a space in Thai, between its words or beside a Latin word or a number; then at the
/// edge of a phrase: a space in other scripts, a Japanese particle or punctuation before the next word, or between Chinese
/// characters. Least of all a reader pauses inside a noun phrase, after "の", or where a word leans on the next: a Japanese
/// noun in katakana or kanji before its verb, a Thai word such as "ไม่" before its verb, or a path at its slash. Anywhere else
/// a line may end only where no word is torn.
/// </remarks>
public static class LinePauses
{
    /// <summary>A last line narrower than this share of its box is left short.</summary>
    public const float SHORT_LINE = 1 / 3f;

    // What ending a line costs a reader: at each kind of pause, more than at any number of the kinds that rank above it.
    private const long AT_SENTENCE = 0, AT_CLAUSE = 1, AT_PHRASE = 1_000, AT_WORD = 1_000_000, UNREACHED = long.MaxValue / 4;

    private const string FULL_STOPS = "。！？!?", COMMAS = "、，,", CLOSING = "）」』】〕〉》”’)]";

    /// <summary>
    /// Each fault of the lines of a text wrapped at <paramref name="wraps"/>, shown with a bar where the line ends.
    /// </summary>
    public static IEnumerable<string> faults(string text, IReadOnlyList<int> wraps, in LineWidths widths, float maxWidth)
    {
        List<string> found = [];
        bool isJapanese = hasKana(text);
        int wrap = 0;
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf('\n', start) is >= 0 and var newLine ? newLine : text.Length;
            List<int> starts = [start];
            for (; wrap < wraps.Count && wraps[wrap] <= end; wrap++)
                starts.Add(wraps[wrap]);
            if (starts.Count > 1)
                new Paragraph(text, start, end, widths, maxWidth, isJapanese).judge(starts, found);
            start = end + 1;
        }
        return found;
    }

    private sealed class Paragraph(string text, int start, int end, LineWidths widths, float maxWidth, bool isJapanese)
    {
        // Where a line may start without tearing a word, the paragraph's start first and its end last.
        private readonly List<int> m_places = placesIn(text, start, end);
        private readonly Dictionary<(int, int, bool), long> m_best = [];

        public void judge(List<int> starts, List<string> found)
        {
            int lines = starts.Count;
            if (best(0, lines - 1, false) < UNREACHED)
            {
                found.Add($"\"{text[start..end]}\" takes {lines} lines where {lines - 1} would do");
                return;
            }
            long cost = 0;
            for (int line = 1; line < lines; line++)
            {
                int at = starts[line];
                // Every place of a pause inside the line, latest first, each tried as the line's end.
                for (int place = m_places.IndexOf(at) - 1; place > 0 && m_places[place] > starts[line - 1]; place--)
                {
                    int instead = m_places[place];
                    if (pauseCost(instead) >= pauseCost(at))
                        continue;
                    if (cost + pauseCost(instead) + best(place, lines - line, false) < totalCost(starts))
                    {
                        found.Add($"{shown(at)} ends where {pauseName(instead)} would set as few lines");
                        break;
                    }
                }
                cost += pauseCost(at);
            }
            // A short last line that only weaker pauses would avoid is the text's to mend, by its words or its box, unless it
            // begins a clause or a sentence of its own.
            int lastStart = starts[^1];
            long avoiding = widthOf(lastStart, end) < maxWidth * SHORT_LINE ? best(0, lines, true) : UNREACHED;
            if (avoiding <= totalCost(starts))
                found.Add($"{shown(lastStart)} leaves a short last line where other ends set as few");
            else if (avoiding < UNREACHED && pauseCost(lastStart) > AT_CLAUSE)
                found.Add($"{shown(lastStart)} leaves a short last line that only weaker pauses would avoid");
        }

        private long totalCost(List<int> starts) => starts.Skip(1).Sum(pauseCost);

        // The least that ending lines costs in setting the paragraph from a place in no more than so many lines, if need be
        // with a last line that is not short.
        private long best(int place, int lines, bool isLastLong)
        {
            if (lines <= 0)
                return UNREACHED;
            if (m_best.TryGetValue((place, lines, isLastLong), out long known))
                return known;
            int from = m_places[place];
            long least = UNREACHED;
            float lastWidth = widthOf(from, end);
            if (lastWidth <= maxWidth && (!isLastLong || lastWidth >= maxWidth * SHORT_LINE))
                least = 0;
            else
            {
                for (int next = place + 1; next < m_places.Count - 1 && widthOf(from, m_places[next]) <= maxWidth; next++)
                    least = Math.Min(least, pauseCost(m_places[next]) + best(next, lines - 1, isLastLong));
            }
            return m_best[(place, lines, isLastLong)] = least;
        }

        private long pauseCost(int at)
        {
            char before = text[at - 1], after = text[at];
            var said = text.AsSpan(start, at - start).TrimEnd(' ');
            if (partsPath(text, at))
                return AT_WORD;
            if (isJapanese && before is not (' ' or ZERO_WIDTH_SPACE) || isIdeographic(before) && char.IsPunctuation(before))
            {
                var closed = said.TrimEnd(CLOSING);
                if (closed is [.., var mark] && FULL_STOPS.Contains(mark))
                    return AT_SENTENCE;
                if (closed is [.., var comma] && COMMAS.Contains(comma))
                    return AT_CLAUSE;
                return !isJapanese || char.IsPunctuation(before) || before == 'を' || isHiragana(before) && before != 'の'
                    ? AT_PHRASE : AT_WORD;
            }
            if (isJapanese)
                return AT_PHRASE;
            if (before == ' ' && said is [.., var last] && (isThai(last) || isThai(after)))
                return last is '?' or '!' ? AT_SENTENCE : AT_CLAUSE;
            return (isThai(before) || isThai(after)) && followsLeaningThaiWord(text, at) ? AT_WORD : AT_PHRASE;
        }

        private string pauseName(int at) => pauseCost(at) switch
        {
            <= AT_CLAUSE when text[at - 1] != ' ' => $"\"{text.AsSpan(start, at - start).TrimEnd(CLOSING)[^1]}\"",
            <= AT_CLAUSE => "a space",
            AT_PHRASE => "the edge of a phrase",
            _ => "the edge of a word",
        };

        private float widthOf(int from, int to) => widths.of(text, from, to);

        private string shown(int at) => $"\"{text[start..at].TrimEnd(' ')}|{text[at..end]}\"";

        private static List<int> placesIn(string text, int start, int end)
        {
            List<int> places = [start];
            for (int i = start + 1; i < end; i++)
            {
                if (text[i] is not (' ' or ZERO_WIDTH_SPACE) && !WordCuts.isInsideWord(text, i))
                    places.Add(i);
            }
            places.Add(end);
            return places;
        }
    }
}
