namespace Zemora.Tools;

/// <summary>The mistakes found in the content, each as <c>file:line: message</c> and each only once.</summary>
public sealed class CheckReport
{
    private readonly SortedSet<string> m_problems = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> problems => m_problems;

    /// <summary>Runs every check on the game's content, with other folders laid over it.</summary>
    public static CheckReport ofAllChecks(params string[] overlays)
    {
        var report = new CheckReport();
        foreach (var check in Implementations.of<IContentCheck>())
        {
            string name = check.GetType().Name;
            var host = new HeadlessHost(contentOverlays: overlays) { failsOn = _ => false };
            using (host)
                report.attempt(name, () => check.run(report));
            foreach (var entry in host.logEntries.Where(entry => entry.channel >= eLogChannel.Error))
                report.add(entry.exception as ContentException ?? new ContentException(name, 1, entry.message));
        }
        return report;
    }

    public void add(ContentException problem) => m_problems.Add(problem.Message);

    /// <param name="file">From the content folder, with its extension.</param>
    public void add(string file, int line, string problem) => add(new ContentException(file, line, problem));

    /// <summary>Reports what the action throws and goes on, so that one run shows every mistake.</summary>
    /// <param name="file">Takes the blame for an exception that names no place of its own.</param>
    public void attempt(string file, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            // An exception of the check itself keeps its whole trace, which no message of a file may.
            m_problems.Add(error is ContentException mistake ? mistake.Message : $"{file}:1: {error}");
        }
    }
}
