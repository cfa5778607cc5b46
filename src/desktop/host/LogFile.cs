using System.Text;

namespace Zemora.Desktop;

/// <summary>
/// <c>game.log</c>. When it is full it becomes <c>game.old.log</c> and a new one is begun, so the two stay small. Errors also
/// go to the terminal.
/// </summary>
public sealed class LogFile(string folder) : IDisposable
{
    public const int MAX_BYTES = 1 << 20;

    private readonly string m_path = Path.Combine(folder, "game.log");
    private readonly Lock m_lock = new();
    private FileStream? m_stream;

    public void write(DateTime time, LogEntry entry)
    {
        if (entry.channel >= eLogChannel.Error)
            Console.Error.WriteLine(entry);
        byte[] line = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{time:yyyy-MM-dd HH:mm:ss.fff} {entry}\n"));
        lock (m_lock)
        {
            try
            {
                streamWithRoomFor(line.Length).Write(line);
            }
            catch (Exception error) when (AtomicFile.isFileError(error))
            {
                // There is nowhere left to report this. The next entry tries again.
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        m_stream?.Dispose();
        m_stream = null;
    }

    private FileStream streamWithRoomFor(int bytes)
    {
        m_stream ??= open();
        if (m_stream.Position + bytes <= MAX_BYTES)
            return m_stream;
        Dispose();
        File.Move(m_path, Path.ChangeExtension(m_path, ".old.log"), overwrite: true);
        return m_stream = open();
    }

    // Unbuffered, so that the last lines before a crash are in the file.
    private FileStream open() => new(m_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
