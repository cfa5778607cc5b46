using System.IO.Enumeration;

namespace Zemora.Engine;

/// <summary>
/// Where the paths of a folder really lead, with every link on the way followed as the system follows it, so that a link
/// that leads out of the folder is found before anything is read through it.
/// </summary>
internal sealed class RealPlaces
{
    // As many links in a row as the system itself follows before it gives up.
    private const int MOST_LINKS = 40;

    private readonly string m_folder;
    private readonly string? m_realFolder;
    // The real places of the folders met so far, by their paths from the folder, since most files share a few.
    private readonly Dictionary<string, string?> m_realFolders = new(StringComparer.Ordinal);

    public RealPlaces(string folder)
    {
        m_folder = Path.GetFullPath(folder);
        m_realFolder = follow(Path.GetPathRoot(m_folder)!, m_folder);
        if (m_realFolder == null || !Directory.Exists(m_realFolder))
            throw new ContentException(Path.GetFileName(m_folder), "missing", eContentFault.UnlikeList);
    }

    /// <summary>Where a path from the folder really leads, or null when that is not inside the folder.</summary>
    /// <param name="entry">What stands at the path, so that a file that is no link costs no more look at the disk.</param>
    public string? inside(string path, FileSystemInfo entry)
    {
        int slash = path.LastIndexOf('/');
        string? parent = slash < 0 ? m_realFolder : realFolderOf(path[..slash]);
        if (parent == null || !isWithin(parent))
            return null;
        string name = path[(slash + 1)..];
        if (!entry.Attributes.HasFlag(FileAttributes.ReparsePoint))
            return name is "" or "." or ".." ? null : Path.Combine(parent, name);
        return follow(parent, name) is { } place && isWithin(place) && place != m_realFolder ? place : null;
    }

    /// <summary>The paths from the folder of all it holds but folders, links included; a linked folder is not entered.</summary>
    public IEnumerable<string> everything()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = true };
        return new FileSystemEnumerable<string>(m_folder, (ref entry) => entry.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref entry) => !isRealFolder(ref entry),
            ShouldRecursePredicate = isRealFolder,
        }.Select(path => Path.GetRelativePath(m_folder, path).Replace('\\', '/'));
    }

    private static bool isRealFolder(ref FileSystemEntry entry) =>
        entry.IsDirectory && !entry.Attributes.HasFlag(FileAttributes.ReparsePoint);

    private string? realFolderOf(string path)
    {
        if (!m_realFolders.TryGetValue(path, out string? real))
        {
            int slash = path.LastIndexOf('/');
            string? parent = slash < 0 ? m_realFolder : realFolderOf(path[..slash]);
            m_realFolders[path] = real = parent == null ? null : follow(parent, path[(slash + 1)..]);
        }
        return real;
    }

    private bool isWithin(string place) =>
        place == m_realFolder || place.StartsWith(m_realFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// The real place of a path from a real folder, one part at a time: a link's target takes the place of the link, and
    /// ".." leads up from where the path has really come to. Null for a chain of links that never ends.
    /// </summary>
    private static string? follow(string realFolder, string path)
    {
        var parts = new List<string>(split(path));
        string place = realFolder;
        for (int links = 0, i = 0; i < parts.Count; i++)
        {
            string part = parts[i];
            if (part is "" or ".")
                continue;
            if (part == "..")
            {
                place = Path.GetDirectoryName(place) ?? place;
                continue;
            }

            string next = Path.Combine(place, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                place = next;
                continue;
            }
            if (++links > MOST_LINKS)
                return null;
            if (Path.IsPathRooted(target))
                place = Path.GetPathRoot(target)!;
            parts.InsertRange(i + 1, split(target));
        }
        return place;
    }

    private static string[] split(string path) => Path.IsPathRooted(path)
        ? path[Path.GetPathRoot(path)!.Length..].Split('/', '\\')
        : path.Split('/', '\\');
}
