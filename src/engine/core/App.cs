using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zemora.Engine;

/// <summary>One run of the game: its launch, the order of a frame, pause and quit. The host calls it.</summary>
public static class App
{
    public const string PRODUCT_NAME = "Solitaire Zemora";
    public const string IDENTIFIER = "games.zemora.solitaire";

    private static readonly ConcurrentQueue<(int run, Action action)> m_posted = new();
    private static IHost? m_host;

    public static string version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static IHost host => m_host ?? throw new InvalidOperationException("The game is not running.");
    public static string dataFolder => host.dataFolder;
    public static bool isRunning => m_host != null;
    public static bool isPaused { get; private set; }
    public static bool isQuitRequested { get; private set; }
    public static int targetFrameRate { get; set; }
    public static bool keepsScreenAwake { get; set; }

    /// <summary>What the last frame cost, which the game's benchmark reads.</summary>
    public static FrameCost lastFrame { get; private set; }

    /// <summary>
    /// Freezes the game around one object until that is destroyed: scaled time stands still, and nothing outside it gets a
    /// frame hook or a routine's step.
    /// </summary>
    public static Node? modal { get => field.isAlive() ? field : null; set; }

    /// <summary>Changes at every launch and shutdown, so that nothing of one run reaches the next.</summary>
    internal static int run { get; private set; }

    public static void launch(IHost host)
    {
        if (isRunning)
            throw new InvalidOperationException("The game is running already.");

        m_host = host;
        run++;
        isPaused = isQuitRequested = keepsScreenAwake = false;
        targetFrameRate = 60;
        Clock.reset();
        Input.reset();
        Prefs.open(host.dataFolder, host.holdDataFolder);
    }

    public static void runFrame(float realSeconds)
    {
        long start = Stopwatch.GetTimestamp();
        Clock.advance(realSeconds);
        runPosted();
        Input.dispatch();
        Stage.runStarts();
        Stage.runHook(eHook.Frame);
        Scheduler.runFrame();
        Stage.runHook(eHook.Animate);
        Stage.runHook(eHook.LateFrame);
        // What was made during this frame must not be drawn before it has set itself up.
        Stage.runStarts();
        Ui.layOutAll();
        long drawStart = Stopwatch.GetTimestamp();
        host.draw();
        long drawEnd = Stopwatch.GetTimestamp();
        Scheduler.runEndOfFrame();
        Stage.runDestruction();
        long saveStart = Stopwatch.GetTimestamp();
        var save = Prefs.flush() ? Stopwatch.GetElapsedTime(saveStart) : TimeSpan.Zero;
        lastFrame = new FrameCost(start, Stopwatch.GetElapsedTime(start, drawStart) + Stopwatch.GetElapsedTime(drawEnd),
            Stopwatch.GetElapsedTime(drawStart, drawEnd), save);
    }

    /// <summary>Tells the game that it was put away or is back. The host runs no frames in between.</summary>
    public static void setPaused(bool paused)
    {
        if (isPaused == paused)
            return;

        isPaused = paused;
        Stage.broadcast(paused ? eHook.Pause : eHook.Resume);
        Prefs.save();
        Prefs.flush();
    }

    /// <summary>Asks the host to shut the game down after this frame.</summary>
    public static void quit() => isQuitRequested = true;

    public static void shutDown()
    {
        if (!isRunning)
            return;

        Stage.broadcast(eHook.Quit);
        Prefs.save();
        Prefs.flush();
        Stage.clear();
        Scheduler.clear();
        run++;
        m_host = null;
    }

    /// <summary>Ends the run as a process that is killed ends: no quit hook runs, and nothing more is written.</summary>
    internal static void abandon()
    {
        if (!isRunning)
            return;

        Stage.clear();
        Scheduler.clear();
        run++;
        m_host = null;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public static void post(Action action) => post(run, action);

    internal static void post(int forRun, Action action) => m_posted.Enqueue((forRun, action));

    internal static bool isFrozen(Component? component) => modal is { } only && component?.node.isWithin(only) != true;

    private static void runPosted()
    {
        for (int count = m_posted.Count; count > 0 && m_posted.TryDequeue(out var posted); count--)
        {
            if (posted.run == run)
                Log.guard(posted.action);
        }
    }
}
