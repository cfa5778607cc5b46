namespace Tavlib;

/// <summary>The first-in first-out queue behind both message managers.</summary>
internal sealed class MsgQueue(string backlogWarning)
{
    private const int BACKLOG_PASSES = 3;

    private readonly Queue<Msg> m_msgs = [];

    public int oneTimeProcessCount { get; set; }

    public int count => m_msgs.Count;

    public void add(Msg msg) => m_msgs.Enqueue(msg);

    public void clear() => m_msgs.Clear();

    /// <summary>Runs one pass. A message that throws is reported and dropped, and the rest wait for the next pass.</summary>
    public void process(Action<Msg> run)
    {
        if (count == 0)
            return;

        try
        {
            for (int i = 0; i < oneTimeProcessCount && m_msgs.TryDequeue(out var msg); i++)
                run(msg);
        }
        catch (Exception e)
        {
            Console.exception(e);
            return;
        }

        if (count >= oneTimeProcessCount * BACKLOG_PASSES)
            Console.warning(backlogWarning, count, oneTimeProcessCount);
    }
}
