using System.Text;

namespace Zemora.Engine;

/// <summary>Writes a file so that a crash or a full disk leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <param name="backupPath">Where the content that is replaced is kept, if anywhere.</param>
    public static void write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath != null && File.Exists(path))
                File.Replace(temporary, path, backupPath);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (isFileError(error))
        {
            removeUnfinished(temporary);
            throw;
        }
    }

    public static void write(string path, string text) => write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>True for what the file system throws when it cannot do as asked, as opposed to a mistake of ours.</summary>
    public static bool isFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    // A full disk takes the file's name and none of its bytes. A link under that name is not this write's own: someone put
    // it there, and what it leads to is theirs.
    private static void removeUnfinished(string temporary)
    {
        try
        {
            if (new FileInfo(temporary) is { Exists: true, LinkTarget: null } file)
                file.Delete();
        }
        catch (Exception error) when (isFileError(error))
        {
            // Then the next write replaces it.
        }
    }
}
