namespace Zemora.Engine;

/// <summary>
/// Runs the game without a display, on a clock that only the caller moves. It can shut the game down and launch it again
/// on the same data folder.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    public const float FRAME_SECONDS = 1 / 60f;

    private readonly bool m_ownsDataFolder;
    private int m_checkedEntries;

    /// <summary>Launches an empty game with a seeded random source.</summary>
    /// <param name="dataFolder">By default a new temporary folder, deleted with the host.</param>
    /// <param name="contentOverlays">Folders to lay over the game's content.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1, params string[] contentOverlays)
    {
        m_ownsDataFolder = dataFolder == null;
        this.dataFolder = (dataFolder == null ? Directory.CreateTempSubdirectory("zemora-") : Directory.CreateDirectory(dataFolder)).FullName;
        App.shutDown();
        Content.overlay(contentOverlays);
        Rng.seed(seed);
        App.launch(this);
    }

    public string dataFolder { get; }

    /// <summary>What the desktop's hold on the data folder answers before each write of the store; by default, that it may go on.</summary>
    public Func<eSaveTrouble?>? folderHold { get; set; }

    eSaveTrouble? IHost.holdDataFolder() => folderHold?.Invoke();

    /// <summary>The wall clock in universal time. It moves with the frames, and can be set either way.</summary>
    public DateTime utcNow { get; set; } = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>The player's time zone: by default universal time, so that the local clock is the universal one.</summary>
    public TimeZoneInfo zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>The local wall clock in <see cref="zone"/>. Set, it moves <see cref="utcNow"/> to that local time.</summary>
    public DateTime now
    {
        get => Clock.toLocal(utcNow, zone);
        set => utcNow = Clock.toUtc(value, zone);
    }

    /// <summary>Everything logged, over all launches.</summary>
    public List<LogEntry> logEntries { get; } = [];

    /// <summary>The log entries that make the next frame throw: by default, exceptions and failed assertions.</summary>
    public Func<LogEntry, bool> failsOn { get; set; } = entry => entry.channel is eLogChannel.Exception or eLogChannel.Assertion;

    /// <summary>The player's finger and keyboard.</summary>
    public ScriptedPointer pointer => field ??= new ScriptedPointer(this);

    /// <summary>An estimate, unless the real fonts' measurer is set before any text is laid out.</summary>
    public ITextMeasurer textMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Called where a real host draws.</summary>
    public Action? onDraw { get; set; }

    /// <summary>Answers <see cref="Screen.capture"/>; by default with a small blank picture of the screen's shape.</summary>
    public Func<Texture> onReadFrame { get; set; } = () => new Texture(Screen.WIDTH / 10, Screen.HEIGHT / 10);

    /// <summary>What the game has played, over all launches.</summary>
    public HeadlessAudio audio { get; } = new();

    IAudioOutput IHost.audio => audio;

    public void step(int frames = 1, float seconds = FRAME_SECONDS)
    {
        for (int i = 0; i < frames; i++)
        {
            utcNow += TimeSpan.FromSeconds(seconds);
            App.runFrame(seconds);
            checkLog();
        }
    }

    /// <summary>Lets this much real time pass, in ordinary frames.</summary>
    public void run(float seconds) => step((int)MathF.Ceiling(seconds / FRAME_SECONDS - 1e-3f));

    /// <summary>Steps until the condition holds, and fails when that takes more simulated time than allowed.</summary>
    public void runUntil(Func<bool> condition, float maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (double deadline = Clock.unscaledTime + maxSeconds; !condition(); step())
        {
            if (Clock.unscaledTime > deadline)
                throw new TimeoutException($"After {maxSeconds} s this is still not so: {description}");
        }
    }

    /// <summary>Steps until background work, such as a transfer, has come back, however slow the machine is.</summary>
    public void awaitBackground(Func<bool> condition)
    {
        for (long deadline = Environment.TickCount64 + 60_000; !condition(); step())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("The background work did not come back within a minute.");
            Thread.Sleep(2);
        }
    }

    /// <summary>Quits as closing the window does, and launches an empty game on the same data.</summary>
    /// <param name="whileShut">Runs between the two, as a player who changes the data folder would.</param>
    public void relaunch(Action? whileShut = null)
    {
        App.shutDown();
        audio.stopAll();
        checkLog();
        whileShut?.Invoke();
        App.launch(this);
    }

    /// <summary>
    /// Ends the game as a crash, the system's killing of the process or a power cut does, with no quit and no write, and
    /// launches an empty game on what the disk holds.
    /// </summary>
    public void kill()
    {
        App.abandon();
        audio.stopAll();
        checkLog();
        App.launch(this);
    }

    /// <summary>Throws for the first new log entry that <see cref="failsOn"/> picks.</summary>
    public void checkLog()
    {
        while (m_checkedEntries < logEntries.Count)
        {
            var entry = logEntries[m_checkedEntries++];
            if (failsOn(entry))
                throw new InvalidOperationException($"The game logged: {entry.message}", entry.exception);
        }
    }

    public void Dispose()
    {
        if (App.isRunning && App.host == this)
            App.shutDown();
        if (m_ownsDataFolder && Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
        checkLog();
    }

    void IHost.log(LogEntry entry) => logEntries.Add(entry);
    void IHost.assertionFailed(string message) => logEntries.Add(new(eLogChannel.Assertion, message));
    void IHost.draw() => onDraw?.Invoke();

    Texture IHost.readFrame() => onReadFrame();
}
