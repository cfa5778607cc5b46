namespace Zemora.Engine;

/// <summary>A text broken into lines for one width and font size.</summary>
internal sealed class TextBlock
{
    /// <summary>The height of one line, in font sizes.</summary>
    public const float LINE_HEIGHT = 1.25f;

    /// <summary>From the top of a line to its baseline, in font sizes; it centres capitals and digits in the line.</summary>
    public const float BASELINE = 0.975f;

    // Keeps a rectangle that was sized to its text from wrapping it over a rounding error.
    internal const float SLACK = 0.5f;

    // A label's text can change every frame, as a clock's does, so the list of its line ends is kept from one to the next.
    [ThreadStatic] private static List<int>? t_ends;

    private readonly MarkedText m_text;
    private readonly bool m_isBold;

    public TextBlock(MarkedText text, float fontSize, bool isBold, float lineSpacing, float maxWidth)
    {
        m_text = text;
        m_isBold = isBold;
        this.fontSize = fontSize;
        lineStep = fontSize * LINE_HEIGHT * lineSpacing;

        string plain = text.plain;
        var ends = t_ends ??= [];
        for (int start = 0; start < plain.Length;)
        {
            int newLine = plain.IndexOf('\n', start);
            int paragraphEnd = newLine < 0 ? plain.Length : newLine;
            ends.Clear();
            LineBreaks.lineEnds(plain, start, paragraphEnd, maxWidth + SLACK, widths, ends, out bool isWordCut);
            cutsAWord |= isWordCut;
            foreach (int end in ends)
            {
                addLine(start, end);
                start = end;
                if (start < paragraphEnd)
                    (m_wraps ??= []).Add(start);
            }
            start++;
        }
    }

    /// <summary>A stretch of one line in one colour, <c>x</c> from the line's start.</summary>
    public readonly record struct Run(string text, Color? color, int line, float x, float lineWidth);

    public List<Run> runs { get; } = [];
    public float fontSize { get; }
    public float lineStep { get; }
    public int lineCount { get; private set; }
    public float width { get; private set; }
    public float height => lineCount == 0 ? 0 : fontSize * LINE_HEIGHT + (lineCount - 1) * lineStep;

    // Made only for a text that wraps, since texts that change every frame, such as a clock, seldom do.
    private List<int>? m_wraps;

    /// <summary>Where in the plain text a line begins that wrapping started, rather than a line break of the text's own.</summary>
    public IReadOnlyList<int> wraps => m_wraps ?? [];

    /// <summary>True when a word was wider than a whole line and had to be cut.</summary>
    public bool cutsAWord { get; private set; }

    /// <summary>The empty room above capitals and below descenders may stick out of the box.</summary>
    public bool fits(Vector2 box) => width <= box.X + SLACK && height - fontSize * (LINE_HEIGHT - 1) <= box.Y + SLACK;

    private void addLine(int start, int end)
    {
        end = start + m_text.plain.AsSpan(start..end).TrimEnd(' ').Length;
        float lineWidth = widthOf(start, end), x = 0;
        while (start < end)
        {
            var (color, spanEnd) = m_text.spanAt(start);
            string piece = m_text.plain[start..Math.Min(spanEnd, end)];
            runs.Add(new Run(piece, color, lineCount, x, lineWidth));
            x += measure(piece);
            start += piece.Length;
        }
        width = Math.Max(width, lineWidth);
        lineCount++;
    }

    private LineWidths widths => new(App.host.textMeasurer, m_isBold, fontSize);

    private float widthOf(int start, int end) => widths.of(m_text.plain, start, end);

    private float measure(ReadOnlySpan<char> text) => App.host.textMeasurer.measure(text, m_isBold) * fontSize;
}
