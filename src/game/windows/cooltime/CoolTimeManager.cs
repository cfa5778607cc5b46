namespace Game;

/// <summary>
/// Runs the countdowns that several displays show at once. It stores no deadline: a display adds its callbacks and then sets
/// the cool time, which also gives it its first look.
/// </summary>
public abstract class CoolTimeManager<T> : MonoSingleton<T>, IDisposable where T : CoolTimeManager<T>
{
    private readonly Dictionary<int, CoolTimeListener> m_listeners = [];

    public virtual void initialize()
    {
    }

    public void add(CoolTimeListener listener)
    {
        remove(listener.id);
        m_listeners[listener.id] = listener;
        listener.start(this, listener.coolTime);
    }

    public void remove(int id)
    {
        if (m_listeners.Remove(id, out var listener))
            listener.stop(this);
    }

    public CoolTimeListener? findListener(int id) => m_listeners.GetValueOrDefault(id);

    public void setCoolTime(int id, long coolTime) => findListener(id)?.start(this, coolTime);

    public bool isCoolTime(int id) => findListener(id)?.isCoolTime ?? false;

    public void addCallback(
        int id, Action<int>? startZero, Action<int>? start, Action<int>? end, Action<int, int, int, int>? update)
    {
        if (findListener(id) is not { } listener)
        {
            Console.trace("failed addCallback, not find listener {0}", id);
            return;
        }

        listener.zeroCoolTimeStartCallback += startZero;
        listener.startCallback += start;
        listener.endCallback += end;
        listener.updateCallback += update;
    }

    /// <summary>A dying display asks <c>isNullInstance</c> first, so as not to revive the hub at shutdown.</summary>
    public void removeCallback(
        int id, Action<int>? startZero, Action<int>? start, Action<int>? end, Action<int, int, int, int>? update)
    {
        if (findListener(id) is not { } listener)
        {
            Console.trace("failed removeCallback, not find listener {0}", id);
            return;
        }

        listener.zeroCoolTimeStartCallback -= startZero;
        listener.startCallback -= start;
        listener.endCallback -= end;
        listener.updateCallback -= update;
    }

    /// <summary>Drops every callback, as their scene ends. Deadlines and countdowns stay.</summary>
    public void Dispose()
    {
        foreach (var listener in m_listeners.Values)
            listener.Dispose();
    }
}
