using System.Globalization;

namespace Game;

/// <summary>
/// A folder as the game shows it to the player, in its own boxes and in the desktop's: as the player would type it, and
/// short enough to leave room for the rest of the text. A long path keeps its start and its end, which tell where it is.
/// </summary>
public static class FolderText
{
    // In letters as the reader counts them, so that no letter is cut in two: about two lines of a box.
    public const int LONGEST = 64;
    private const int HEAD = 24;
    private const string ELLIPSIS = "…";

    /// <param name="ellipsis">What stands for the middle that is left out.</param>
    public static string shown(string folder, string ellipsis = ELLIPSIS)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            folder = "~" + folder[home.Length..];
        return shortened(folder, LONGEST, ellipsis);
    }

    /// <summary>The path in no more than <paramref name="longest"/> letters, its middle given way to an ellipsis.</summary>
    public static string shortened(string path, int longest, string ellipsis = ELLIPSIS)
    {
        int[] letters = StringInfo.ParseCombiningCharacters(path);
        if (letters.Length <= longest)
            return path;

        int head = Math.Min(HEAD, longest / 3), tail = longest - head - ellipsis.Length;
        int headEnd = letters[head], tailStart = letters[^tail];
        // A cut at a folder's edge reads better than one inside a name, where one is near enough.
        int separator = path.LastIndexOf(Path.DirectorySeparatorChar, headEnd - 1, headEnd - letters[head / 2]);
        if (separator > 0)
            headEnd = separator + 1;
        int next = path.IndexOf(Path.DirectorySeparatorChar, tailStart, letters[^(tail / 2)] - tailStart);
        if (next >= 0)
            tailStart = next;
        return string.Concat(path.AsSpan(0, headEnd), ellipsis, path.AsSpan(tailStart));
    }
}
