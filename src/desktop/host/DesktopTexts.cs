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

    /// <summary>Shows a line in the desktop's own box and waits for OK. Without a display it shows nothing.</summary>
    public static unsafe void showBox(string title, string line) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, line, null);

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
