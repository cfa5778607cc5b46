using static System.FormattableString;

namespace Zemora.Backends;

/// <summary>Keeps events as lines of a small file beside the player's data. They never leave the machine.</summary>
public sealed class AnalyticsFile(string folder) : IAnalytics
{
    public const int MAX_BYTES = 256 << 10;

    private readonly RollingFile m_file = new(Path.Combine(folder, "analytics.log"), MAX_BYTES);

    public eAnalyticsStatus status => Directory.Exists(folder) ? eAnalyticsStatus.Available : eAnalyticsStatus.Unavailable;
    public bool isCollecting { get; set; }

    public void repair(Action done)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            Log.warning($"There is nowhere to keep usage events: {error.Message}");
        }
        App.post(done);
    }

    public void setUserProperty(string name, string value) => logEvent("user", new AnalyticsParameter(name, value));

    public void logEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!isCollecting)
            return;

        string text = string.Join(' ', [name, .. parameters.Select(each => Invariant($"{each.name}={each.value}"))]);
        m_file.appendLine(Invariant($"{Clock.now:s}\t{text.ReplaceLineEndings(" ")}"));
    }

    /// <summary>The events in the current file, oldest first and without their times: "Click Value=New".</summary>
    public List<string> readEvents() =>
        DataFile.isPlainFile(m_file.path) ? [.. File.ReadLines(m_file.path).Select(line => line[(line.IndexOf('\t') + 1)..])] : [];
}
