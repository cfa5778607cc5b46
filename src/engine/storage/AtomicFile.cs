using System.Text;

namespace Zemora.Engine;

/// <summary>
/// Writes a file so that a crash or a full disk leaves either the old content or the new, never a part. Every write into the
/// data folder comes here, and whatever stands in the way of its names (a folder, a link, a pipe) is set aside first.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Stands in for a disk that takes no more, where a test cannot fill a real one: given the temporary file of a write (of
    /// the store, or of a picture), the error to fail it with after the file is made, as a full disk takes the name and none
    /// of the bytes. Null in the game.
    /// </summary>
    public static Func<string, Exception?>? refusal { get; set; }

    /// <param name="backupPath">Where the content that is replaced is kept, if anywhere.</param>
    /// <exception cref="IOException">The file could not be written whole, or what stands in its way could not be set aside.</exception>
    public static void write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        string temporary = temporaryOf(path);
        // What is in the way is kept, moved under a free name: a link would lead the write elsewhere, a folder takes none,
        // and a pipe would hold the next launch that reads it.
        foreach (string name in backupPath == null ? [path, temporary] : (string[])[path, backupPath, temporary])
            DataFile.clearTheWay(name);
        removeUnfinished(temporary);
        bool isMade = false;
        try
        {
            // Made new, so that nothing standing under the name (a link, even one that leads nowhere) is written through.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                isMade = true;
                if (refusal?.Invoke(temporary) is { } refused)
                    throw refused;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath != null && DataFile.isPlainFile(path))
                File.Replace(temporary, path, backupPath);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (isFileError(error))
        {
            if (isMade)
                removeUnfinished(temporary);
            throw;
        }
    }

    public static void write(string path, string text) => write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The name under which <see cref="write(string, ReadOnlySpan{byte}, string?)"/> makes the new content first.</summary>
    public static string temporaryOf(string path) => path + ".tmp";

    /// <summary>True for what the file system throws when it cannot do as asked, as opposed to a mistake of ours.</summary>
    public static bool isFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    // A write cut short by a crash or a full disk leaves a plain file of its own. Anything else under that name is not this
    // write's own: someone put it there, and what a link leads to is theirs.
    private static void removeUnfinished(string temporary)
    {
        try
        {
            if (DataFile.isPlainFile(temporary))
                File.Delete(temporary);
        }
        catch (Exception error) when (isFileError(error))
        {
            // Then the write that follows cannot make its file, and says why.
        }
    }
}
