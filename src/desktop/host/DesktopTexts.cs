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

    // The desktop's box may draw in a face of Latin letters alone, which has no ellipsis and drops what follows it.
    private const string BOX_ELLIPSIS = "...";

    /// <summary>The data folder as the desktop's texts show it, shortened as the game's own are.</summary>
    public static string folder(string path) => FolderText.shown(path, BOX_ELLIPSIS);

    // The desktop's box is as wide as its longest line and breaks none, so a long line would run off a small screen. It draws
    // in the desktop's own face, which the game cannot know: the game's own at the box's 12 points (16 pixels) stands in for it.
    // 384 of its pixels leave the box, with its icon and margins, inside a 600-pixel screen even in a face a quarter wider.
    public const float BOX_FONT_SIZE = 16, LONGEST_BOX_LINE = 384;

    /// <summary>Shows a text in the desktop's own box and waits for OK. Without a display it shows nothing.</summary>
    public static unsafe void showBox(string title, string text)
    {
        using var fonts = new TextShaper();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, wrap(text, fonts), null);
    }

    /// <summary>
    /// Breaks each line of the text where the game's own labels may break, so that none is wider than a box should be. A word
    /// is kept whole unless it alone is wider than the line.
    /// </summary>
    public static string wrap(string text, ITextMeasurer measurer)
    {
        var widths = new LineWidths(measurer, isBold: false, BOX_FONT_SIZE);
        var lines = new List<string>();
        var ends = new List<int>();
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
        }
        return string.Join('\n', lines);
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
