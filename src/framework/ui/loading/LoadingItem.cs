namespace Tavlib;

/// <summary>One step behind a loading screen.</summary>
public class LoadingItem
{
    /// <summary>Starts the step. It reports its progress from 0 to 1, and is done once it has reported 1.</summary>
    public virtual void run(Action<float>? callback)
    {
    }
}
