using System.Text;

namespace Zemora.Engine;

/// <summary>A file of lines that stays small: when <c>name.log</c> is full it becomes <c>name.old.log</c>.</summary>
public sealed class RollingFile(string path, int maxBytes)
{
    private readonly Lock m_lock = new();

    public string path { get; } = path;

    /// <summary>Writes at once, so that the last lines before a crash are there. A line that cannot be written is lost.</summary>
    public void appendLine(string text)
    {
        byte[] line = Encoding.UTF8.GetBytes(text + '\n');
        lock (m_lock)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                    file.MoveTo(Path.ChangeExtension(path, ".old" + file.Extension), overwrite: true);
                File.AppendAllBytes(path, line);
            }
            catch (Exception error) when (AtomicFile.isFileError(error))
            {
                // The log is such a file, so there is nowhere left to report this. The next line tries again.
            }
        }
    }
}
