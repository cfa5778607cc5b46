/*
 * Messages queue under a lock and onLateFrame runs them up to the quota given to initialize: with
 * 25 queued and a quota of 10, three frames take 10, 10 and 5. Until initialize sets a quota,
 * queued messages stay put.
 */
namespace Tavlib;

/// <summary>Runs posted messages after the frame's updates, in order, a fixed number each frame.</summary>
public abstract class UnityMsgManager<T> : MonoSingleton<T>, IDisposable where T : UnityMsgManager<T>
{
    private readonly MsgQueue m_msgs = new("Over msg count {0}, oneTimeProcessCount {1}");
    private readonly Lock lockThis = new();

    public int msgCount => m_msgs.count;

    public virtual void initialize(int oneTimeProcessCount) => m_msgs.oneTimeProcessCount = oneTimeProcessCount;

    public virtual void addMsg(Msg msg)
    {
        Console.assert(msg is not null);
        if (msg is null)
            return;

        if (msg.isImmediately)
        {
            msg.action();
            return;
        }

        lock (lockThis)
            m_msgs.add(msg);
    }

    /// <summary>Drops every message that has not run yet, the delayed ones too.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        // Delayed messages have already left the queue and live on as routines, so clearing the
        // queue alone would miss them.
        stopAllRoutines();
        lock (lockThis)
            m_msgs.clear();
    }

    protected override void onLateFrame()
    {
        lock (lockThis)
            m_msgs.process(run);
    }

    /// <summary>
    /// Starting a delay uses up one place in the quota, and later messages may run before the
    /// delayed one.
    /// </summary>
    private void run(Msg msg)
    {
        if (msg.delay > 0)
            startRoutine(coDelayedAction(msg));
        else
            msg.action();
    }

    private static IEnumerator coDelayedAction(Msg msg)
    {
        yield return Wait.seconds(msg.delay);
        msg.action();
    }
}
