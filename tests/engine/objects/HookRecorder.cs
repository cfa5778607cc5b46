/*
 * Gives tests a trace of lifecycle hooks: the overrides pass through note, which appends to one
 * list shared by all recorders, so the order across objects shows.
 */
namespace Zemora.Engine.Tests;

/// <summary>Writes down every hook it gets, as "object.hook".</summary>
public sealed class HookRecorder : Component
{
    /// <summary>
    /// A relaunch of the host starts a new list; a reference taken before it still shows the old
    /// run's calls.
    /// </summary>
    private static readonly RunLocal<List<string>> m_calls = new(() => []);

    [Authored] public string m_label = "";

    public static List<string> calls => m_calls.value;

    /// <summary>Runs after a hook has been written down.</summary>
    public Action<string>? reaction { get; set; }

    /// <summary>The calls since the last time of asking.</summary>
    public static string take()
    {
        string taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    /// <summary>
    /// The label shows whether authored fields are already set when this hook runs.
    /// </summary>
    protected override void onCreated() => note($"created{m_label}");
    protected override void onStarted() => note("started");
    protected override void onEnabled() => note("enabled");
    protected override void onDisabled() => note("disabled");
    protected override void onFrame() => note("frame");
    protected override void onLateFrame() => note("late");
    protected override void onDestroyed() => note("destroyed");
    protected override void onAppPause(bool isPaused) => note(isPaused ? "paused" : "resumed");
    protected override void onAppQuit() => note("quit");

    private void note(string hook)
    {
        // Written down before the reaction runs, so a reaction that throws still leaves its hook
        // in the trace.
        calls.Add($"{node.name}.{hook}");
        reaction?.Invoke(hook);
    }
}
