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
            // Left by a crash in the middle of a write, or put there by someone: either way not to be written through.
            removeOwn(unfinished);
            using (var file = new FileStream(unfinished, FileMode.CreateNew, FileAccess.Write))
            {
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

    // Only a file or a link under the game's own name goes; what a link leads to is not the game's.
    private static void removeOwn(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.Exists || file.LinkTarget != null)
                file.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then the next write of the picture tries again.
        }
    }
}
