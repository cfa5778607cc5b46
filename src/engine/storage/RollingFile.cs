using System.Text;

namespace Zemora.Engine;

/// <summary>A file of lines that stays small: when <c>name.log</c> is full it becomes <c>name.old.log</c>.</summary>
/// <param name="isFolderAnothers">
/// Asked before each line: whether the folder at the path is now another copy's, put in the place of this one's before a
/// save has found it out. Null where no other copy can be told apart.
/// </param>
public sealed class RollingFile(string path, int maxBytes, Func<bool>? isFolderAnothers = null)
{
    // A line takes at most a sixteenth of the file, in UTF-8's three bytes for each unit of a text at most, unless the file is
    // too small to hold a line of a trace.
    private const int LINES_KEPT_AT_LEAST = 16, MOST_BYTES_A_UNIT = 3, LEAST_LINE = 1000;

    private readonly Lock m_lock = new();

    public string path { get; } = path;

    private string oldPath => Path.ChangeExtension(path, ".old" + Path.GetExtension(path));

    /// <summary>
    /// Writes at once, so that the last lines before a crash are there, and only into a file of its own: never through a link
    /// that stands under its name, nor into a data folder that another copy of the game now holds. A line that cannot be
    /// written is lost.
    /// </summary>
    public void appendLine(string text)
    {
        if (isFolderElsewhere || isFolderAnothers?.Invoke() == true)
            return;
        // Each message quotes only a part of what a file holds, but one line must never push all the earlier ones away.
        byte[] line = Encoding.UTF8.GetBytes(Excerpt.cut(text, Math.Max(LEAST_LINE, maxBytes / MOST_BYTES_A_UNIT / LINES_KEPT_AT_LEAST)) + '\n');
        lock (m_lock)
        {
            try
            {
                string? movedAside = clearTheWay(path) ?? clearTheWay(oldPath);
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                    file.MoveTo(oldPath, overwrite: true);
                if (movedAside != null)
                    line = [.. Encoding.UTF8.GetBytes(movedAside + '\n'), .. line];
                append(line);
            }
            catch (Exception error) when (AtomicFile.isFileError(error))
            {
                // The log is such a file, so there is nowhere left to report this. The next line tries again.
            }
        }
    }

    // Once the store finds another copy holding the folder at the data folder's place, that folder and its lines are the
    // other copy's.
    private static bool isFolderElsewhere => App.isRunning && Prefs.trouble is { reason: eSaveTrouble.OtherCopy };

    private void append(byte[] line)
    {
        try
        {
            File.AppendAllBytes(path, line);
        }
        catch (DirectoryNotFoundException)
        {
            // Its folder was removed while the game ran.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllBytes(path, line);
        }
    }

    // A link under one of its names would lead the lines into a file elsewhere, a folder would take none, and a pipe would
    // hold the game until someone read it: any is moved to a free name beside it, which the first line after says.
    private static string? clearTheWay(string name) => DataFile.moveOutOfTheWay(name) is { } moved
        ? $"{Path.GetFileName(name)} was not a file of the log's own, and is set aside as {Path.GetFileName(moved.keptAs)}"
        : null;
}
