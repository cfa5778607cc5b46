namespace Zemora.Desktop;

/// <summary><c>game.log</c>, which stays small. Errors also go to the terminal.</summary>
/// <param name="held">The data folder as this copy holds it, whose place another copy's folder may take while it runs.</param>
public sealed class LogFile(string folder, DataFolder? held = null)
{
    public const int MAX_BYTES = 1 << 20;

    private readonly RollingFile m_file = new(Path.Combine(folder, "game.log"), MAX_BYTES, held == null ? null : held.isAnothers);

    public void write(DateTime time, LogEntry entry)
    {
        writeQuietly(time, entry);
        if (entry.channel >= eLogChannel.Error)
            tell(entry.ToString());
    }

    /// <summary>
    /// A line in the terminal, if there still is one: a terminal that was closed, which is what SIGHUP says, refuses every
    /// line after, and the game must still save and end as it would.
    /// </summary>
    public static void tell(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Only to the file, for a line that the terminal has had already.</summary>
    public void writeQuietly(DateTime time, LogEntry entry) =>
        m_file.appendLine(FormattableString.Invariant($"{time:yyyy-MM-dd HH:mm:ss.fff} {entry}"));
}
