namespace Tavlib;

/// <summary>Paths and folder listings.</summary>
public static class FileHelper
{
    public static string combine(string path1, string path2) => Path.Combine(path1, path2);

    /// <summary>A path in the folder that the game is installed in.</summary>
    public static string makeDataPath(string filename) => combine(AppContext.BaseDirectory, filename);

    /// <summary>A path in the player's own folder, which is writable and kept between runs.</summary>
    public static string makePersistentDataPath(string filename) => combine(App.dataFolder, filename);

    /// <summary>The names of the files directly in a folder. Extensions to leave out are given with their dot.</summary>
    public static List<string> getFiles(string path, bool withoutExtension, IReadOnlySet<string>? exceptExtentions) =>
    [
        .. Directory.EnumerateFiles(path)
            .Where(file => exceptExtentions?.Contains(Path.GetExtension(file)) != true)
            .Select(file => withoutExtension ? Path.GetFileNameWithoutExtension(file) : Path.GetFileName(file)),
    ];
}
