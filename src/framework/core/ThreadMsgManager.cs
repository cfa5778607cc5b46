namespace Tavlib;

/// <summary>A message queue that its owner pumps with <see cref="update"/>. It knows no delays and takes no lock.</summary>
public abstract class ThreadMsgManager<T> : NonMonoSingleton<T>, IDisposable where T : class, new()
{
    private readonly MsgQueue m_msgs = new("Over thread msg count {0}, oneTimeProcessCount {1}");

    public virtual void initialize(int oneTimeProcessCount) => m_msgs.oneTimeProcessCount = oneTimeProcessCount;

    public virtual void addMsg(Msg msg)
    {
        Console.assert(msg is not null);
        if (msg is not null)
            m_msgs.add(msg);
    }

    public void update() => m_msgs.process(msg => msg.action());

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
            m_msgs.clear();
    }
}
