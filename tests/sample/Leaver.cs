using Zemora.Backends;

namespace Zemora.Sample;

/// <summary>Leaves a reminder, due a second later, each time the window is minimised, as the game leaves its own.</summary>
public sealed class Leaver : Component
{
    public const string MESSAGE = "Come back to the meadow";

    protected override void onStarted() => Console.WriteLine("ready");

    protected override void onAppPause(bool isPaused)
    {
        if (isPaused)
            Platform.notifications.add(new LocalNotification(1, Clock.now.AddSeconds(1), "Sample", MESSAGE));
        else
            Platform.notifications.cancelAll();
        Console.WriteLine(isPaused ? "paused" : "resumed");
    }
}
