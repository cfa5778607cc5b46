namespace Game;

/// <summary>One cool time: counts down to its deadline and tells those who show it. Every callback gets the id first.</summary>
public sealed class CoolTimeListener(int id, long coolTime = 0) : IDisposable
{
    private Routine? m_coCountdown;

    public int id { get; } = id;

    /// <summary>The deadline in universal ticks; 0 for none.</summary>
    public long coolTime { get; private set; } = coolTime;

    public Action<int>? zeroCoolTimeStartCallback { get; set; }
    public Action<int>? startCallback { get; set; }
    public Action<int>? endCallback { get; set; }

    /// <summary>Gets the hours, minutes and seconds left, once a second.</summary>
    public Action<int, int, int, int>? updateCallback { get; set; }

    public bool isCoolTime => SystemHelper.isCoolTime(coolTime);

    public void start(Component host, long deadline)
    {
        coolTime = deadline;
        Console.trace("run cool time, id {0}, date {1}", id, Clock.toLocal(new DateTime(deadline, DateTimeKind.Utc)));
        stop(host);
        if (!isCoolTime)
        {
            (deadline == 0 ? zeroCoolTimeStartCallback : endCallback)?.Invoke(id);
            return;
        }

        startCallback?.Invoke(id);
        CoroutineHelper.startCoroutine(host, ref m_coCountdown, CoroutineHelper.coCoolTime(coolTime, report));
    }

    public void stop(Component host) => CoroutineHelper.stopCoroutine(host, ref m_coCountdown);

    /// <summary>Drops the callbacks. The countdown goes on.</summary>
    public void Dispose() => (zeroCoolTimeStartCallback, startCallback, endCallback, updateCallback) = (null, null, null, null);

    private void report(bool isEnded, int secondsLeft)
    {
        if (isEnded)
        {
            coolTime = 0;
            endCallback?.Invoke(id);
            return;
        }

        // The deadline may have passed long ago, while the game clock was paused.
        SystemHelper.secondToTime(Math.Max(secondsLeft, 0), out int h, out int m, out int s);
        updateCallback?.Invoke(id, h, m, s);
    }
}
