using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zemora.Engine;

/// <summary>
/// What the game's content folder held when the game was built: each file's size and hash, listed by the build beside the
/// program. A file that differs from it was cut short, damaged or replaced after the build, and the game cannot be sure of
/// anything it would read from it; a file that is not on it was never shipped, and is not read at all.
/// </summary>
public sealed class ShippedContent
{
    public const string FILE_NAME = "shipped-content.tsv";

    /// <summary>
    /// Put beside a program that the build runs from the sources, whose content folder is the one further up; an installed
    /// game has none, and its content folder is the one beside it.
    /// </summary>
    public const string SOURCES_MARK = "content-from-sources.txt";

    /// <summary>The folder beside an installed program that holds its content.</summary>
    public const string FOLDER_NAME = "content";

    // The list's last line has this in place of a path, then the number of files and the hash of every line before it, so
    // that a list cut at the end of a line, or changed anywhere, is found as surely as a file it lists.
    private const string HEADINGS = "path\tsize\tsha256", TOTAL = "*";

    private static readonly SearchValues<char> m_notInAName =
        SearchValues.Create([.. Enumerable.Range(0, 32).Select(letter => (char)letter), '\\', '\x7f']);
    private static readonly UTF8Encoding m_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, ShippedFile> m_files;

    private ShippedContent(Dictionary<string, ShippedFile> files, string? folder) => (m_files, this.folder) = (files, folder);

    /// <summary>Where the listed files were installed; null for a program run from the sources, which finds them itself.</summary>
    public string? folder { get; }

    /// <summary>The listed files by their paths from the content folder, in the list's order.</summary>
    public IEnumerable<string> paths => m_files.Keys;

    /// <summary>
    /// The list beside the program. A list that is missing or does not read is damage too, which no change to the content
    /// explains: a build from the sources does not make it again when only the program's folder changed.
    /// </summary>
    public static ShippedContent beside(string programFolder) =>
        read(Path.Combine(programFolder, FILE_NAME), isBuiltFromSources(programFolder) ? null : Path.Combine(programFolder, FOLDER_NAME));

    /// <summary>Whether the program was built to run from the sources, whose content may be edited after the build.</summary>
    public static bool isBuiltFromSources(string programFolder) => File.Exists(Path.Combine(programFolder, SOURCES_MARK));

    /// <summary>
    /// Lines of a path from the content folder, a size in bytes and a SHA-256 in hex, between a line of headings and the line
    /// that vouches for them all.
    /// </summary>
    /// <param name="folder">Where the files were installed, or null when they are found as the sources lay them out.</param>
    public static ShippedContent read(string listPath, string? folder)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(listPath);
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            throw new ContentException(FILE_NAME, "missing");
        }

        string[] lines;
        try
        {
            lines = m_strictUtf8.GetString(bytes).Split('\n');
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException(FILE_NAME, "damaged");
        }
        // Split after the last line's own break, the text ends in an empty piece; a list cut inside a line ends in that line.
        if (lines is not [HEADINGS, .., var total, ""] || total.Split('\t') is not [TOTAL, var count, var hash]
            || count != (lines.Length - 3).ToString(CultureInfo.InvariantCulture)
            || hash != hashOf(bytes.AsSpan(0, bytes.Length - Encoding.UTF8.GetByteCount(total) - 1)))
        {
            throw new ContentException(FILE_NAME, "damaged");
        }

        Dictionary<string, ShippedFile> files = new(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length - 2; i++)
        {
            if (lines[i].Split('\t') is not [var path, var size, var sha256] || !isPlain(path)
                || !long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out long length)
                || sha256.Length != SHA256.HashSizeInBytes * 2 || !files.TryAdd(path, new ShippedFile(length, sha256)))
            {
                throw new ContentException(FILE_NAME, i + 1, "damaged");
            }
        }
        return files.Count == 0 ? throw new ContentException(FILE_NAME, "damaged") : new ShippedContent(files, folder);
    }

    public ShippedFile? find(string path) => m_files.GetValueOrDefault(path);

    /// <summary>
    /// Throws when the folder is missing, or for the first listed file that is missing from it, has another size, or is
    /// reached through a link that leads out of the folder. Only the sizes are compared, so that the launch stays quick; the
    /// hash is checked as each file is read.
    /// </summary>
    /// <returns>The paths of the files in the folder that are not on the list, which the game leaves unread.</returns>
    public IReadOnlyList<string> check(string contentFolder)
    {
        try
        {
            return checkPlaces(contentFolder);
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            throw new ContentException(Path.GetFileName(contentFolder), e);
        }
    }

    private List<string> checkPlaces(string contentFolder)
    {
        var places = new RealPlaces(contentFolder);
        foreach (var (path, shipped) in m_files)
        {
            var file = new FileInfo(Path.Combine(contentFolder, path));
            if (!file.Exists)
                throw missing(path, file);
            string place = places.inside(path, file)
                ?? throw new ContentException(path, "leads out of the game's folder", eContentFault.UnlikeList);
            // The size of what a link leads to, which the link's own is not.
            if (place != file.FullName)
                file = new FileInfo(place);
            if (file.Length != shipped.size)
                throw new ContentException(path, ShippedFile.UNLIKE_LIST, eContentFault.UnlikeList);
        }

        List<string> unlisted = [];
        foreach (string path in places.everything())
        {
            if (!m_files.ContainsKey(path))
                unlisted.Add(path);
        }
        return unlisted;
    }

    // The system answers "not there" for a file in a folder that the game may not enter, as for one that is truly gone; only
    // asking again, for the file itself, tells the two apart.
    private static ContentException missing(string path, FileInfo file)
    {
        try
        {
            File.GetAttributes(file.FullName);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException && e is not (FileNotFoundException or DirectoryNotFoundException)))
        {
            return new ContentException(path, e);
        }
        catch (IOException)
        {
        }
        return new ContentException(path, "missing", eContentFault.UnlikeList);
    }

    // Only the build's own form of a path: one that climbs out of the folder, starts at the top of the disk or names a part
    // twice can only be damage.
    private static bool isPlain(string path)
    {
        foreach (var part in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(part);
            if (name is "" or "." or ".." || name.ContainsAny(m_notInAName))
                return false;
        }
        return true;
    }

    private static string hashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

/// <summary>One file as the build found it.</summary>
public sealed record ShippedFile(long size, string sha256)
{
    /// <summary>
    /// What is wrong with a file of another size or hash. A file cut short, damaged since, or whole but of another version of
    /// the game, as a folder published into before may keep, all differ from the list, and neither the size nor the hash
    /// tells which.
    /// </summary>
    public const string UNLIKE_LIST = "does not match the list of the game's files";

    /// <summary>Throws unless the bytes are the file as it was shipped.</summary>
    /// <param name="name">The file's path from the content folder, for the message.</param>
    public void verify(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length != size || !Convert.ToHexStringLower(SHA256.HashData(bytes)).Equals(sha256, StringComparison.OrdinalIgnoreCase))
            throw new ContentException(name, UNLIKE_LIST, eContentFault.UnlikeList);
    }
}
