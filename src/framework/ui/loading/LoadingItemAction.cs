namespace Tavlib;

/// <summary>A loading step that is done as soon as its action has run.</summary>
public class LoadingItemAction : LoadingItem
{
    private readonly Action? m_runCallback;

    public LoadingItemAction(Action runCallback)
    {
        Console.assert(runCallback is not null, "runCallback is null");
        m_runCallback = runCallback;
    }

    public override void run(Action<float>? callback)
    {
        Console.assert(m_runCallback is not null, "m_runCallback is null");
        m_runCallback!();
        callback?.Invoke(1);
    }
}
