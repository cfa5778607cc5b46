using System.Globalization;
using System.Security.Cryptography;

namespace Zemora.Engine;

/// <summary>
/// What the game's content folder held when the game was built: each file's size and hash, listed by the build beside the
/// program. A file that differs from it was cut short or damaged after the build, and the game cannot be sure of anything it
/// would read from it.
/// </summary>
public sealed class ShippedContent
{
    public const string FILE_NAME = "shipped-content.tsv";

    private readonly Dictionary<string, ShippedFile> m_files;

    private ShippedContent(Dictionary<string, ShippedFile> files) => m_files = files;

    /// <summary>The list beside the program. A list that is missing or does not read is damage too.</summary>
    public static ShippedContent beside(string programFolder) => read(Path.Combine(programFolder, FILE_NAME));

    /// <summary>Lines of a path from the content folder, a size in bytes and a SHA-256 in hex, after a line of headings.</summary>
    public static ShippedContent read(string listPath)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(listPath);
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            throw new ContentException(FILE_NAME, "missing");
        }

        Dictionary<string, ShippedFile> files = new(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length; i++)
        {
            string[] cells = lines[i].Split('\t');
            if (cells.Length != 3 || !long.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out long size)
                || cells[2].Length != SHA256.HashSizeInBytes * 2 || !files.TryAdd(cells[0], new ShippedFile(size, cells[2])))
                throw new ContentException(FILE_NAME, i + 1, "damaged");
        }
        if (files.Count == 0)
            throw new ContentException(FILE_NAME, "damaged");
        return new ShippedContent(files);
    }

    public ShippedFile? find(string path) => m_files.GetValueOrDefault(path);

    /// <summary>
    /// Throws for the first listed file that is missing from the folder or has another size. Only the sizes are compared, so
    /// that the launch stays quick; the hash is checked as each file is read.
    /// </summary>
    public void checkPresent(string contentFolder)
    {
        foreach (var (path, shipped) in m_files)
        {
            var file = new FileInfo(Path.Combine(contentFolder, path));
            if (!file.Exists)
                throw new ContentException(path, "missing");
            if (file.Length != shipped.size)
                throw new ContentException(path, file.Length < shipped.size ? "cut short" : "damaged");
        }
    }
}

/// <summary>One file as the build found it.</summary>
public sealed record ShippedFile(long size, string sha256)
{
    /// <summary>Throws unless the bytes are the file as it was shipped.</summary>
    /// <param name="name">The file's path from the content folder, for the message.</param>
    public void verify(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < size)
            throw new ContentException(name, "cut short");
        if (bytes.Length != size || !Convert.ToHexStringLower(SHA256.HashData(bytes)).Equals(sha256, StringComparison.OrdinalIgnoreCase))
            throw new ContentException(name, "damaged");
    }
}
