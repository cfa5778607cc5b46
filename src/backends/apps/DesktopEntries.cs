/*
 * Both isInstalled and launch look for the entry's file through findEntry, and launch hands the
 * path found to gio. Folders are searched in the order given, so with ofThisUser the user's own
 * entry wins over a shared one of the same name.
 */
using System.Diagnostics;

namespace Zemora.Backends;

/// <summary>An app is installed when one of the data folders holds a desktop entry of its name.</summary>
public sealed class DesktopEntries(params string[] dataFolders) : IInstalledApps
{
    private const string DEFAULT_SHARED_FOLDERS = "/usr/local/share:/usr/share";

    public static DesktopEntries ofThisUser()
    {
        // The pattern needs at least one character, so an empty variable falls back to the
        // defaults just as an unset one does.
        string shared = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is [_, ..] set ? set : DEFAULT_SHARED_FOLDERS;
        return new([Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), .. shared.Split(':')]);
    }

    public bool isInstalled(string packageName) => findEntry(packageName) != null;

    public void launch(string packageName)
    {
        string entry = findEntry(packageName) ?? throw new FileNotFoundException($"{packageName} is not installed.");
        Process.Start("gio", ["launch", entry]).Dispose();
    }

    /// <summary>
    /// The name is checked before any path is built from it, and folders that are not absolute are
    /// skipped.
    /// </summary>
    private string? findEntry(string packageName) => PackageName.isValid(packageName)
        ? dataFolders.Where(Path.IsPathRooted)
            .Select(folder => Path.Combine(folder, "applications", packageName + ".desktop"))
            .FirstOrDefault(File.Exists)
        : null;
}
