using System.Diagnostics.CodeAnalysis;

namespace Zemora.Engine;

/// <summary>A label: wrapped to its rectangle, shrunk until it fits, with <c>&lt;color=#RRGGBB&gt;</c> spans.</summary>
public sealed class Text : Graphic, ILayout
{
    private static readonly RunLocal<string> m_language = new(() => "en");

    private TextBlock? m_block;
    private Inputs m_blockInputs;
    private (string, float, bool, string) m_preferredWidthInputs;

    private readonly record struct Inputs(
        string text, Vector2 box, float fontSize, float minFontSize, bool bold, bool wrap, float lineSpacing, string language);

    /// <summary>A tag such as "ja" or "zh-Hant"; it chooses the font for characters that several languages share.</summary>
    public static string language
    {
        get => m_language.value;
        set => m_language.value = value;
    }

    [Authored]
    [AllowNull]
    public string text
    {
        get;
        set => field = value ?? "";
    } = "";

    [Authored] public float fontSize { get; set; } = 40;

    /// <summary>Above 0, text that does not fit shrinks, down to this size.</summary>
    [Authored] public float minFontSize { get; set; }

    [Authored] public bool bold { get; set; } = true;
    [Authored] public eAlign align { get; set; } = eAlign.Center;
    [Authored] public bool wrap { get; set; } = true;
    [Authored] public float lineSpacing { get; set; } = 1;
    [Authored] public float outline { get; set; }
    [Authored] public Color outlineColor { get; set; } = Color.black;
    [Authored] public Vector2 shadow { get; set; }
    [Authored] public Color shadowColor { get; set; } = Color.black;

    /// <summary>Makes the node as wide as the text.</summary>
    [Authored] public bool fitWidth { get; set; }

    /// <summary>Makes the node as high as the wrapped text.</summary>
    [Authored] public bool fitHeight { get; set; }

    /// <summary>The width of the text unwrapped and at full size.</summary>
    public float preferredWidth
    {
        get
        {
            var inputs = (text, fontSize, bold, language);
            if (inputs != m_preferredWidthInputs)
                (field, m_preferredWidthInputs) = (unwrappedWidth(text), inputs);
            return field;
        }
    }

    /// <summary>The size of the text as it is drawn, after wrapping and shrinking.</summary>
    public Vector2 drawnSize => new(block.width, block.height);

    public float drawnFontSize => block.fontSize;

    /// <summary>True when the text sticks out of its rectangle even at its smallest size.</summary>
    public bool isOverflowing => !block.fits(box);

    private Vector2 box =>
        new(fitWidth ? float.PositiveInfinity : node.rect.size.X, fitHeight ? float.PositiveInfinity : node.rect.size.Y);

    private TextBlock block
    {
        get
        {
            var inputs = new Inputs(text, box, fontSize, minFontSize, bold, wrap, lineSpacing, language);
            if (m_block == null || inputs != m_blockInputs)
                (m_block, m_blockInputs) = (shrinkToFit(), inputs);
            return m_block;
        }
    }

    /// <summary>The width that a string would take unwrapped, and its height wrapped to this rectangle, at full size.</summary>
    public Vector2 measure(string sample) => new(unwrappedWidth(sample), breakLines(new MarkedText(sample), fontSize).height);

    bool ILayout.refresh() =>
        (fitWidth || fitHeight)
        && node.rect.resize(new Vector2(fitWidth ? block.width : node.rect.size.X, fitHeight ? block.height : node.rect.size.Y));

    protected internal override void paint(IPainter painter, in Pen pen)
    {
        var faded = pen.faded(alpha);
        if (shadow != Vector2.Zero)
            paintRuns(painter, faded.within(Matrix3x2.CreateTranslation(shadow)), shadowColor, outline);
        if (outline > 0)
            paintRuns(painter, faded, outlineColor, outline);
        paintRuns(painter, faded, null, 0);
    }

    /// <summary>
    /// Each line in the node's own space: where its letters lie, from the top of the tallest to the foot of the lowest, and the
    /// room that the line takes with them.
    /// </summary>
    internal IEnumerable<(Rect letters, Rect room)> inkLines()
    {
        var lines = block;
        var rect = node.rect.bounds;
        var shares = align.shares();
        float top = rect.y + rect.height - (rect.height - lines.height) * shares.Y;
        foreach (var line in lines.runs.GroupBy(run => run.line))
        {
            var (above, below) = App.host.textMeasurer.reach(string.Concat(line.Select(run => run.text)), bold);
            if (above + below <= 0)
                continue;
            float lineTop = top - line.Key * lines.lineStep, baseline = lineTop - lines.fontSize * TextBlock.BASELINE;
            float x = rect.x + (rect.width - line.First().lineWidth) * shares.X, width = line.First().lineWidth;
            float inkTop = baseline + above * lines.fontSize, inkBottom = baseline - below * lines.fontSize;
            float roomBottom = Math.Min(inkBottom, lineTop - lines.fontSize * TextBlock.LINE_HEIGHT);
            yield return (new Rect(x, inkBottom, width, inkTop - inkBottom),
                new Rect(x, roomBottom, width, Math.Max(inkTop, lineTop) - roomBottom));
        }
    }

    /// <summary>Each place where wrapping tore a word, shown as the word with a bar where its line ended.</summary>
    internal IEnumerable<string> cutWords()
    {
        string plain = new MarkedText(text).plain;
        foreach (int start in block.wraps.Where(start => WordCuts.isInsideWord(plain, start)))
        {
            // A number parted from the word that it counts is shown with it: "36 |ดวง".
            int before = plain.AsSpan(0, start).TrimEnd(' ').Length;
            int wordStart = before == 0 ? 0 : plain.LastIndexOfAny([' ', '\n'], before - 1) + 1;
            int wordEnd = plain.IndexOfAny([' ', '\n'], start) is >= 0 and var found ? found : plain.Length;
            yield return $"{plain[wordStart..start]}|{plain[start..wordEnd]}";
        }
    }

    /// <summary>
    /// Each place where a line ends at a weaker pause than it could, or leaves a short last line, with a bar where the line
    /// ends, and each paragraph that takes more lines than it needs.
    /// </summary>
    internal IEnumerable<string> poorPauses()
    {
        var lines = block;
        if (lines.wraps.Count == 0)
            return [];
        var widths = new LineWidths(App.host.textMeasurer, bold, lines.fontSize);
        return LinePauses.faults(new MarkedText(text).plain, lines.wraps, widths, box.X + TextBlock.SLACK);
    }

    /// <summary>
    /// True when the letters reach outside the rectangle: sideways at all, or above and below by more than the room of a line.
    /// </summary>
    internal bool lettersLeave(float tolerance)
    {
        var rect = node.rect.bounds;
        float room = block.fontSize * (TextBlock.LINE_HEIGHT - 1) / 2 + tolerance;
        return inkLines().Select(line => line.letters).Any(line => line.x < rect.x - tolerance || line.max.X > rect.max.X + tolerance
            || line.y < rect.y - room || line.max.Y > rect.max.Y + room);
    }

    private void paintRuns(IPainter painter, in Pen pen, Color? onlyColor, float growth)
    {
        var lines = block;
        var rect = node.rect.bounds;
        var shares = align.shares();
        float baseline = rect.y + rect.height - (rect.height - lines.height) * shares.Y - lines.fontSize * TextBlock.BASELINE;
        foreach (var run in lines.runs)
        {
            float x = rect.x + (rect.width - run.lineWidth) * shares.X + run.x;
            var ink = pen.tinted(onlyColor ?? run.color ?? color.withAlpha(1));
            painter.drawText(ink, new Vector2(x, baseline - run.line * lines.lineStep), run.text, lines.fontSize, bold, growth);
        }
    }

    private TextBlock shrinkToFit()
    {
        const float STEP = 2;
        var marked = new MarkedText(text);
        var lines = breakLines(marked, fontSize);
        while (minFontSize > 0 && lines.fontSize > minFontSize && (lines.cutsAWord || !lines.fits(box)))
            lines = breakLines(marked, Math.Max(minFontSize, lines.fontSize - STEP));
        return lines;
    }

    private float unwrappedWidth(string sample) =>
        new TextBlock(new MarkedText(sample), fontSize, bold, lineSpacing, float.PositiveInfinity).width;

    private TextBlock breakLines(MarkedText marked, float size) =>
        new(marked, size, bold, lineSpacing, wrap ? box.X : float.PositiveInfinity);
}
