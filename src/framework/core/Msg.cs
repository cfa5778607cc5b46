namespace Tavlib;

/// <summary>Something to do once the frame's updates are over.</summary>
public class Msg(int priority = 0, float delay = 0)
{
    /// <summary>Carried along; messages run in the order they were posted.</summary>
    public int priority { get; set; } = priority;

    /// <summary>Scaled seconds between leaving the queue and running.</summary>
    public float delay { get; set; } = delay;

    /// <summary>Runs inside the call that posts it, whatever its delay.</summary>
    public bool isImmediately { get; set; }

    public virtual void action()
    {
    }
}
