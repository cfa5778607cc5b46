/*
 * Shows queued windows one at a time, through a subclass that opens them and reports whether one
 * exists. An entry opens at once when it enters an empty queue; otherwise a polling coroutine
 * opens it after the entry ahead is done. That polling runs only once initialize has been given a
 * host.
 */
namespace Tavlib;

/// <summary>Opens windows one after another: the head of the queue stays in it for as long as its window is open.</summary>
public abstract class UIWindowQueue : IDisposable
{
    public readonly record struct QueueData(int resourceId, UIWindowCreateData createData);

    private const float POLL_INTERVAL = 0.1f;

    private readonly Queue<QueueData> m_queues = [];
    private Routine? m_coUpdate;
    private Component? m_host;

    public void initialize(Component host)
    {
        m_host = host;
        CoroutineHelper.stopCoroutine(host, ref m_coUpdate);
        CoroutineHelper.startCoroutine(host, ref m_coUpdate, coUpdate());
    }

    public void enqueue(int resourceId, UIWindowCreateData createData)
    {
        m_queues.Enqueue(new QueueData(resourceId, createData));
        // A count of 1 means nothing was ahead: of A and then B, A opens here and B waits for the
        // poll.
        if (m_queues.Count == 1)
            openHead();
    }

    /// <summary>
    /// Forgets the entries but closes no window.
    /// </summary>
    public void clear() => m_queues.Clear();

    public virtual void Dispose() => Dispose(true);

    protected abstract void openWindow(QueueData queueData);

    protected abstract bool existWindow(int resourceId);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        clear();
        if (m_host is not null)
            CoroutineHelper.stopCoroutine(m_host, ref m_coUpdate);
    }

    private IEnumerator coUpdate()
    {
        while (true)
        {
            update();
            yield return Wait.seconds(POLL_INTERVAL);
        }
    }

    private void update()
    {
        if (!m_queues.TryPeek(out var head) || existWindow(head.resourceId))
            return;

        // The head was opened earlier and its window no longer exists, so it makes way for the
        // next entry.
        m_queues.Dequeue();
        openHead();
    }

    private void openHead()
    {
        if (m_queues.TryPeek(out var head))
            openWindow(head);
    }
}
