namespace Tavlib;

/// <summary>Keeps a window's open and close tweens by key and advances them every frame.</summary>
public class UIWindowEvent : DisposableBehaviour
{
    private readonly OrderedDictionary<string, UIEvent> m_events = [];

    public void addEvent(string key, UIEvent uiEvent, params object?[] args)
    {
        Console.assert(!string.IsNullOrEmpty(key));
        Console.assert(uiEvent is not null);
        uiEvent!.initialize(args);
        m_events.Add(key, uiEvent);
    }

    /// <summary>Runs a tween. On a hidden window, or with an unknown key, the callback runs at once.</summary>
    public void runEvent(string key, Node? eventObject, Action? callback)
    {
        Console.assert(!string.IsNullOrEmpty(key));
        if (node.activeInHierarchy && m_events.TryGetValue(key, out var uiEvent))
            uiEvent.run(eventObject, callback);
        else
            callback?.Invoke();
    }

    /// <summary>The place to register tweens with <see cref="addEvent"/>.</summary>
    protected virtual void initializeEvent()
    {
    }

    protected virtual void update() => updateEvent();

    protected override void onFrame() => update();

    private void updateEvent()
    {
        for (int i = 0; i < m_events.Count; i++)
            m_events.GetAt(i).Value.update();
    }
}
