namespace Zemora.Engine;

/// <summary>
/// Sets a paragraph as a typesetter would: in the fewest lines, ending them at the strongest pauses, and of the settings that
/// pause as well, in one that leaves no short last line if any does, and of those in the one whose lines are most even.
/// </summary>
internal static class PauseLines
{
    /// <summary>Adds where each line ends to <paramref name="ends"/>, or adds nothing and answers false if a word must be cut.</summary>
    public static bool find(string text, int start, int end, float maxWidth, in LineWidths widths, bool isJapanese, List<int> ends)
    {
        var places = placesIn(text, start, end, isJapanese);
        var measured = widths;
        int last = places.Count - 1;
        int at(int place) => place < 0 ? start : places[place].at;
        bool fits(int from, int to) => measured.of(text, at(from), at(to)) <= maxWidth;

        // Each line as long as it can be gives the fewest lines and the latest place of each end; each as long as it can be from
        // the paragraph's end back gives the earliest. Every setting in that many lines ends its lines within these windows.
        var latest = new List<int>();
        for (int from = -1; ;)
        {
            int farthest = from;
            while (farthest < last && fits(from, farthest + 1))
                farthest++;
            if (farthest == from)
                return false;
            if (farthest == last)
                break;
            latest.Add(farthest);
            from = farthest;
        }
        var earliest = new int[latest.Count];
        for (int line = latest.Count - 1, next = last; line >= 0; line--)
        {
            int first = next;
            while (first > 0 && fits(first - 1, next))
                first--;
            // Widths that shrink as a line grows, as kerning can make them, leave the windows unsound or overlapping: fill the
            // lines instead.
            if (first == next || first > latest[line] || next <= latest[line])
                return false;
            earliest[line] = next = first;
        }

        // The best setting of the text up to each place in the window of each line in turn.
        var best = new (Score score, int from)[places.Count];
        int fromFirst = -1, fromLast = -1;
        for (int line = 0; line <= latest.Count; line++)
        {
            int first = line < latest.Count ? earliest[line] : last, final = line < latest.Count ? latest[line] : last;
            for (int to = first; to <= final; to++)
            {
                best[to] = (Score.UNREACHED, -1);
                for (int from = fromFirst; from <= fromLast && at(from) < places[to].at; from++)
                {
                    if (from >= 0 && best[from].score == Score.UNREACHED)
                        continue;
                    float width = widths.of(text, at(from), places[to].at);
                    if (width > maxWidth)
                        continue;
                    bool isShortLast = to == last && from >= 0 && width < maxWidth * LinePauses.SHORT_LINE;
                    var score = (from < 0 ? Score.NONE : best[from].score)
                        + Score.of(places[to].kind, 1 - width / maxWidth, isShortLast);
                    if (score.CompareTo(best[to].score) < 0)
                        best[to] = (score, from);
                }
            }
            (fromFirst, fromLast) = (first, final);
        }
        if (best[last].score == Score.UNREACHED)
            return false;

        int inserted = ends.Count;
        for (int place = last; place >= 0; place = best[place].from)
            ends.Insert(inserted, places[place].at);
        return true;
    }

    private readonly record struct Place(int at, eBreak kind);

    // Every place where a line may end without cutting a word, and the paragraph's end.
    private static List<Place> placesIn(string text, int start, int end, bool isJapanese)
    {
        var places = new List<Place>();
        for (int i = start + 1; i < end; i++)
        {
            var kind = LineBreaks.breakAt(text, i, isJapanese);
            if (kind >= eBreak.Word)
                places.Add(new Place(i, kind));
        }
        places.Add(new Place(end, eBreak.Sentence));
        return places;
    }

    /// <summary>
    /// How poorly a setting reads: first by its ends within a noun phrase or before a word that leans on the next, then at a
    /// word or phrase edge, then at a clause's end, then by a last line left short, and last by how uneven its lines are.
    /// </summary>
    private readonly record struct Score(int words, int phrases, int clauses, int shortLast, float unevenness) : IComparable<Score>
    {
        public static readonly Score NONE = new(0, 0, 0, 0, 0);
        public static readonly Score UNREACHED = new(int.MaxValue / 2, 0, 0, 0, 0);

        /// <param name="room">The share of the line left empty.</param>
        public static Score of(eBreak kind, float room, bool isShortLast) => new(kind == eBreak.Word ? 1 : 0,
            kind == eBreak.Phrase ? 1 : 0, kind == eBreak.Clause ? 1 : 0, isShortLast ? 1 : 0, room * room);

        public static Score operator +(Score a, Score b) => new(a.words + b.words, a.phrases + b.phrases,
            a.clauses + b.clauses, a.shortLast + b.shortLast, a.unevenness + b.unevenness);

        public int CompareTo(Score other) =>
            words != other.words ? words.CompareTo(other.words)
            : phrases != other.phrases ? phrases.CompareTo(other.phrases)
            : clauses != other.clauses ? clauses.CompareTo(other.clauses)
            : shortLast != other.shortLast ? shortLast.CompareTo(other.shortLast)
            : unevenness.CompareTo(other.unevenness);
    }
}
