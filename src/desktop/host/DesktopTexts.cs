using System.Globalization;
using System.Text;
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

    // The desktop's box is as wide as its longest line and breaks none, so a long line would run off a small screen.
    private const int LONGEST_BOX_LINE = 48;

    /// <summary>Shows a text in the desktop's own box and waits for OK. Without a display it shows nothing.</summary>
    public static unsafe void showBox(string title, string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, wrap(text), null);

    /// <summary>Breaks each line of the text between words, so that none is much longer than a box should be.</summary>
    public static string wrap(string text)
    {
        var wrapped = new StringBuilder();
        foreach (string line in text.Split('\n'))
        {
            int length = 0;
            foreach (string word in line.Split(' '))
            {
                if (length > 0 && length + 1 + word.Length > LONGEST_BOX_LINE)
                {
                    wrapped.Append('\n');
                    length = 0;
                }
                else if (length > 0)
                {
                    wrapped.Append(' ');
                    length++;
                }
                wrapped.Append(word);
                length += word.Length;
            }
            wrapped.Append('\n');
        }
        return wrapped.ToString().TrimEnd('\n');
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
