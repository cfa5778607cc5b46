using System.Globalization;
using Game;
using SDL;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>
/// What the game says on the desktop, outside its window: why it cannot start, or that its last save failed as it quit. The
/// texts are the game's own, in the player's language, read straight from the table because the game is not running.
/// </summary>
public static class DesktopTexts
{
    private const string TABLE = "Table/StringTable";

    /// <param name="english">Said when the table itself cannot be read, as when the game's files are damaged.</param>
    public static string get(eString id, string english, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, lookUp(id) ?? english, args);
        }
        catch (Exception error) when (error is ContentException or FormatException || AtomicFile.isFileError(error))
        {
            return string.Format(CultureInfo.InvariantCulture, english, args);
        }
    }

    /// <summary>Why the system refused a file, in the player's language where the game has words for it, else in the system's.</summary>
    public static string reason(SystemReason reason)
        => SystemReasonText.idOf(reason.kind) is { } id ? get(id, reason.words) : reason.words;

    /// <summary>The data folder as the desktop's texts show it, shortened as the game's own are.</summary>
    public static string folder(string path) => FolderText.shown(path);

    // The box sets its text in the game's own face at 16 pixels, as wide as its longest line. 384 of them hold some 45 Latin
    // letters or 24 Japanese ones, which reads as easily as a box's text should, and leave the box inside a 600-pixel screen.
    public const float BOX_FONT_SIZE = 16, LONGEST_BOX_LINE = 384;

    // SDL's box, which stands in where no window can be made, is no taller than a small screen.
    private const int MOST_LINES_OF_SDL_BOX = 24;

    // More letters than the narrowest of them, with their marks, take to fill a line of the box.
    private const int MOST_LETTERS_IN_A_LINE = 128;

    /// <summary>
    /// Shows a text in a box of the game's own and waits for OK, or for the system to ask the game to quit. Where no window can
    /// be made it falls back on the desktop's own box, and without a display it shows nothing.
    /// </summary>
    public static unsafe void showBox(string title, string text)
    {
        if (SystemQuit.isAsked)
            return;
        string ok = get(eString.Ok, "OK");
        if (BoxWindow.tryShow(title, text, ok))
            return;
        using var fonts = new TextShaper();
        using var quit = SystemQuit.endsAtOnce();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, wrap(text, fonts), null);
    }

    /// <summary>The tag of the language that the desktop's texts are in, which chooses the faces that set them.</summary>
    public static string language
    {
        get
        {
            // Without the table the texts are English, and are set in its faces.
            try
            {
                if (Content.readText(TABLE) == null)
                    return LanguageHelper.getTag(eLanguage.En);
            }
            catch (Exception error) when (error is ContentException || AtomicFile.isFileError(error))
            {
                return LanguageHelper.getTag(eLanguage.En);
            }
            return LanguageHelper.getTag(LanguageHelper.languageOf(new DesktopDevice().locale));
        }
    }

    /// <summary>
    /// Breaks each line of the text where the game's own labels may break, so that none is wider than a box should be. A word
    /// is kept whole unless it alone is wider than the line.
    /// </summary>
    public static string wrap(string text, ITextMeasurer measurer) => string.Join('\n', wrap(text, measurer, MOST_LINES_OF_SDL_BOX));

    /// <summary>
    /// The lines of the text as a box sets them, at most <paramref name="mostLines"/>: the last of a text that needs more ends in
    /// an ellipsis. Only the letters that could fill them are set, so that a text of any length costs no more than a full box.
    /// </summary>
    public static List<string> wrap(string text, ITextMeasurer measurer, int mostLines)
    {
        var widths = new LineWidths(measurer, isBold: false, BOX_FONT_SIZE);
        var lines = new List<string>();
        var ends = new List<int>();
        long letters = (long)mostLines * MOST_LETTERS_IN_A_LINE;
        bool isCut = text.Length > letters;
        if (isCut)
            text = text[..(int)(char.IsHighSurrogate(text[(int)letters - 1]) ? letters - 1 : letters)];
        foreach (string paragraph in text.Split('\n'))
        {
            ends.Clear();
            LineBreaks.lineEnds(paragraph, 0, paragraph.Length, LONGEST_BOX_LINE, widths, ends, out _);
            int start = 0;
            foreach (int end in ends)
            {
                lines.Add(paragraph[start..end].TrimEnd(' '));
                start = end;
            }
            if (lines.Count > mostLines)
                break;
        }
        if (lines.Count > mostLines)
        {
            lines.RemoveRange(mostLines, lines.Count - mostLines);
            isCut = true;
        }
        if (isCut)
            lines[^1] = withEllipsis(lines[^1], widths);
        return lines;
    }

    // Letter by letter, a letter with its marks, until the ellipsis fits after them.
    private static string withEllipsis(string line, in LineWidths widths)
    {
        const string ELLIPSIS = "…";
        var letters = new StringInfo(line);
        for (int count = letters.LengthInTextElements; count > 0; count--)
        {
            string shown = letters.SubstringByTextElements(0, count).TrimEnd(' ') + ELLIPSIS;
            if (widths.of(shown, 0, shown.Length) <= LONGEST_BOX_LINE)
                return shown;
        }
        return ELLIPSIS;
    }

    private static string? lookUp(eString id)
    {
        string? table = Content.readText(TABLE);
        if (table == null)
            return null;

        using var lines = new StringReader(table);
        string[] languages = lines.ReadLine()?.Split('\t') ?? [];
        int column = Array.IndexOf(languages, LanguageHelper.languageOf(new DesktopDevice().locale).ToString());
        int english = Array.IndexOf(languages, nameof(eLanguage.En));
        string start = FormattableString.Invariant($"{(int)id}\t");
        for (string? line = lines.ReadLine(); line != null; line = lines.ReadLine())
        {
            if (!line.StartsWith(start, StringComparison.Ordinal))
                continue;
            string[] cells = line.Split('\t');
            string? text = column > 0 && column < cells.Length && cells[column] != "" ? cells[column]
                : english > 0 && english < cells.Length ? cells[english] : null;
            return text?.Replace("\\n", "\n");
        }
        return null;
    }
}
