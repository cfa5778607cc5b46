namespace Zemora.Backends;

/// <summary>
/// Writes a picture so that a full disk, or a crash, never leaves a cut one under a picture's name: it is written beside,
/// under a hidden name, and only whole is it moved into place. What failed is removed.
/// </summary>
public static class PictureFile
{
    private const string UNFINISHED = ".part";

    /// <summary>Writes the PNG under a name that must still be free.</summary>
    /// <exception cref="IOException">The picture could not be written whole, or the name was taken meanwhile.</exception>
    public static void writeNew(string path, ReadOnlySpan<byte> png) => write(path, png, isReplacing: false);

    /// <summary>
    /// Writes the PNG in place of the one there. When it fails, the one there goes too, since it is not the picture that was
    /// asked for and must not be taken for it.
    /// </summary>
    public static void replace(string path, ReadOnlySpan<byte> png) => write(path, png, isReplacing: true);

    private static void write(string path, ReadOnlySpan<byte> png, bool isReplacing)
    {
        string unfinished = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + UNFINISHED);
        try
        {
            // Whatever stands in the way of either name (a folder, a link, a pipe) is kept under a free name, never written
            // through; a plain file under the hidden name was left by a crash in the middle of a write.
            if (isReplacing)
                DataFile.clearTheWay(path);
            DataFile.clearTheWay(unfinished);
            removeOwn(unfinished);
            using (var file = new FileStream(unfinished, FileMode.CreateNew, FileAccess.Write))
            {
                if (AtomicFile.refusal?.Invoke(unfinished) is { } refused)
                    throw refused;
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, path, overwrite: isReplacing);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            removeOwn(unfinished);
            if (isReplacing)
                removeOwn(path);
            // What the system says of a file larger than it lets a file be, a limit of the disk or of the account, comes
            // as an argument out of range; it is a file that could not be written like any other.
            if (error is ArgumentOutOfRangeException)
                throw new IOException(error.Message, error);
            throw;
        }
    }

    // Only a plain file under the game's own name goes; anything else was set aside, or was put there since.
    private static void removeOwn(string path)
    {
        try
        {
            if (DataFile.isPlainFile(path))
                File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then the next write of the picture tries again.
        }
    }
}
