namespace Tavlib;

/// <summary>A text that counts down to a moment, by the wall clock in universal time.</summary>
public class UITimer : UIPanel
{
    [Authored] protected Text? m_time;
    [Authored] protected string m_emptyTime = "";

    private Routine? m_coTimer;
    private Action? m_timerCallback;

    /// <summary>Starts over. With no date, or one that has passed, the callback runs at once.</summary>
    public virtual void initialize(string? destDateTime, Action? timerCallback)
    {
        Dispose();
        m_timerCallback = timerCallback;

        StoredDate.tryReadMoment(destDateTime, out var deadline);
        if (deadline > Clock.utcNow)
            CoroutineHelper.startCoroutine(this, ref m_coTimer, coTimer(deadline));
        else
            finish();
    }

    /// <summary>The deadline in universal ticks.</summary>
    public virtual void initialize(long tick, Action? timerCallback) =>
        initialize(tick == 0 ? null : StoredDate.writeMoment(new DateTime(tick, DateTimeKind.Utc)), timerCallback);

    public virtual void setTimeText(int t) => m_time?.text = t == 0 ? m_emptyTime : timeToString(t);

    public virtual string timeToString(int t) => $"{t / 60:D2}:{t % 60:D2}";

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            CoroutineHelper.stopCoroutine(this, ref m_coTimer);
    }

    private IEnumerator coTimer(DateTime deadline)
    {
        while ((deadline - Clock.utcNow).TotalSeconds is > 0 and var seconds)
        {
            setTimeText((int)seconds);
            yield return null;
        }

        m_coTimer = null;
        finish();
    }

    private void finish()
    {
        setTimeText(0);
        m_timerCallback?.Invoke();
    }
}
