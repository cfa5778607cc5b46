using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>
/// The desktop's box as the game draws it, in pixels: a rounded panel of the game's with the title on its ribbon, the text set
/// as the game sets its own, and an OK button. Its size follows from the text, and it takes no longer to set than its text is
/// long, however long that is.
/// </summary>
public sealed class BoxPicture
{
    // In points, the desktop's own units, multiplied by the scale. Steps of 8, as the game's windows are spaced.
    private const float MARGIN = 8, PADDING = 32, GAP = 24, RADIUS = 20, EDGE = 3;
    private const float TITLE_SIZE = 20, RIBBON_HEIGHT = 48, RIBBON_RADIUS = 12, RIBBON_LIP = 4;
    private const float BUTTON_HEIGHT = 48, BUTTON_WIDTH = 144, BUTTON_RADIUS = 14, BUTTON_LIP = 5, LABEL_SIZE = 18;
    private const float LINE_HEIGHT = 1.25f, BASELINE = 0.975f;
    private const float SHADE = 0.72f;

    private readonly TextShaper m_fonts;
    private readonly BoxColours m_colours;
    private readonly string m_title, m_label;
    private readonly float m_scale;
    private readonly float m_ribbonWidth;

    /// <param name="scale">Pixels for each point of the desktop's.</param>
    /// <param name="tallest">In pixels: a text that would make the box taller is cut short, with an ellipsis.</param>
    public BoxPicture(string title, string text, string ok, TextShaper fonts, BoxColours colours, float scale, float tallest)
    {
        (m_title, m_label, m_fonts, m_colours, m_scale) = (title, ok, fonts, colours, scale);
        float lineStep = DesktopTexts.BOX_FONT_SIZE * LINE_HEIGHT;
        float chrome = 2 * (MARGIN + EDGE) + RIBBON_HEIGHT + RIBBON_LIP + 3 * GAP + BUTTON_HEIGHT + BUTTON_LIP;
        int mostLines = Math.Max(1, (int)((tallest / scale - chrome) / lineStep));
        lines = DesktopTexts.wrap(text, fonts, mostLines);

        float textWidth = lines.Select(line => widthOf(line, DesktopTexts.BOX_FONT_SIZE, isBold: false)).DefaultIfEmpty().Max();
        m_ribbonWidth = Math.Max(widthOf(title, TITLE_SIZE, isBold: true) + 2 * PADDING, BUTTON_WIDTH);
        float inside = Math.Max(Math.Max(textWidth, m_ribbonWidth), BUTTON_WIDTH + 2 * PADDING);
        float width = inside + 2 * (MARGIN + EDGE + PADDING);
        float height = chrome + lines.Count * lineStep;
        size = new SKSizeI((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
        float buttonWidth = Math.Max(BUTTON_WIDTH, widthOf(ok, LABEL_SIZE, isBold: true) + 2 * PADDING);
        float buttonTop = height - MARGIN - EDGE - GAP - BUTTON_LIP - BUTTON_HEIGHT;
        button = SKRect.Create((width - buttonWidth) / 2 * scale, buttonTop * scale, buttonWidth * scale, (BUTTON_HEIGHT + BUTTON_LIP) * scale);
    }

    /// <summary>The lines of the text as the box shows them.</summary>
    public IReadOnlyList<string> lines { get; }

    public SKSizeI size { get; }

    /// <summary>Where the OK button lies, in pixels.</summary>
    public SKRect button { get; }

    public void paint(SKCanvas canvas, bool isPressed)
    {
        float s = m_scale;
        canvas.Clear(m_colours.edge);
        using var fill = new SKPaint { IsAntialias = true };
        var panel = SKRect.Create(MARGIN * s, MARGIN * s, size.Width - 2 * MARGIN * s, size.Height - 2 * MARGIN * s);
        fill.Color = shade(m_colours.edge);
        canvas.DrawRoundRect(panel, RADIUS * s, RADIUS * s, fill);
        panel.Inflate(-EDGE * s, -EDGE * s);
        fill.Color = m_colours.panel;
        canvas.DrawRoundRect(panel, (RADIUS - EDGE) * s, (RADIUS - EDGE) * s, fill);

        // The ribbon that carries the title, with the darker lip of the game's.
        float ribbonWidth = Math.Min(m_ribbonWidth * s, panel.Width - 2 * GAP * s);
        var ribbon = SKRect.Create(panel.MidX - ribbonWidth / 2, panel.Top + GAP * s / 2, ribbonWidth, (RIBBON_HEIGHT + RIBBON_LIP) * s);
        fill.Color = m_colours.ribbonShade;
        canvas.DrawRoundRect(ribbon, RIBBON_RADIUS * s, RIBBON_RADIUS * s, fill);
        ribbon.Bottom -= RIBBON_LIP * s;
        fill.Color = m_colours.ribbon;
        canvas.DrawRoundRect(ribbon, RIBBON_RADIUS * s, RIBBON_RADIUS * s, fill);
        drawCentred(canvas, m_title, ribbon, TITLE_SIZE, isBold: true, SKColors.White, m_colours.ribbonShade);

        float lineStep = DesktopTexts.BOX_FONT_SIZE * LINE_HEIGHT * s;
        float top = ribbon.Bottom + RIBBON_LIP * s + GAP * s;
        foreach (string line in lines)
        {
            drawCentred(canvas, line, SKRect.Create(panel.Left, top, panel.Width, lineStep), DesktopTexts.BOX_FONT_SIZE, isBold: false,
                m_colours.text, null);
            top += lineStep;
        }

        // Pressed, the button sinks onto its lip.
        var face = button;
        face.Bottom -= BUTTON_LIP * s;
        if (isPressed)
            face.Offset(0, BUTTON_LIP * s);
        else
        {
            fill.Color = shade(m_colours.button);
            canvas.DrawRoundRect(button, BUTTON_RADIUS * s, BUTTON_RADIUS * s, fill);
        }
        fill.Color = m_colours.button;
        canvas.DrawRoundRect(face, BUTTON_RADIUS * s, BUTTON_RADIUS * s, fill);
        drawCentred(canvas, m_label, face, LABEL_SIZE, isBold: true, SKColors.White, shade(m_colours.button));
    }

    private static SKColor shade(SKColor color) =>
        new((byte)(color.Red * SHADE), (byte)(color.Green * SHADE), (byte)(color.Blue * SHADE), color.Alpha);

    private float widthOf(string line, float size, bool isBold) => m_fonts.measure(line, isBold) * size;

    // A line set on the middle of its room, as the game's labels set theirs; a shadow, when there is one, lies just below it.
    private void drawCentred(SKCanvas canvas, string line, SKRect room, float size, bool isBold, SKColor color, SKColor? shadow)
    {
        float pixels = size * m_scale;
        if (m_fonts.blobOf(line, pixels, isBold) is not { } blob)
            return;
        float x = room.MidX - widthOf(line, size, isBold) * m_scale / 2;
        float baseline = room.MidY - pixels * LINE_HEIGHT / 2 + pixels * BASELINE;
        using var paint = new SKPaint { IsAntialias = true };
        if (shadow is { } under)
        {
            paint.Color = under;
            canvas.DrawText(blob, x, baseline + 2 * m_scale, paint);
        }
        paint.Color = color;
        canvas.DrawText(blob, x, baseline, paint);
    }
}
