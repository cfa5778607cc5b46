namespace Game;

/// <summary>The win reward that waits to be collected, and the deadlines of the bonus event's cool-downs.</summary>
public sealed class VirtualPlayDB : IGameDB
{
    private int m_completeHeartPoint;
    private int m_completeStarPoint;
    private long m_bonusEventDrawCoolTime;
    private long m_bonusEventAdsCoolTime;

    // The cool-downs' ends again, in universal ticks, beside the local ticks that every version reads.
    private long m_bonusEventDrawCoolTimeUtc;
    private long m_bonusEventAdsCoolTimeUtc;

    public static eVirtualDB key => eVirtualDB.PLAY;
    public int completeHeartPoint { get => m_completeHeartPoint; set => m_completeHeartPoint = value; }
    public int completeStarPoint { get => m_completeStarPoint; set => m_completeStarPoint = value; }
    /// <summary>The end of the free draw's pause, in universal ticks; 0 for none.</summary>
    public long bonusEventDrawCoolTime
    {
        get => Stored.utcOf(m_bonusEventDrawCoolTime, m_bonusEventDrawCoolTimeUtc);
        set => (m_bonusEventDrawCoolTime, m_bonusEventDrawCoolTimeUtc) = Stored.pairOf(value);
    }

    /// <summary>The end of the advertisement draw's pause, the next midnight when it was taken, in universal ticks; 0 for none.</summary>
    public long bonusEventAdsCoolTime
    {
        get => Stored.utcOf(m_bonusEventAdsCoolTime, m_bonusEventAdsCoolTimeUtc);
        set => (m_bonusEventAdsCoolTime, m_bonusEventAdsCoolTimeUtc) = Stored.pairOf(value);
    }

    /// <summary>A win has been counted and not yet paid. Every win is worth at least one star.</summary>
    public bool isRewardPending => m_completeHeartPoint > 0 || m_completeStarPoint > 0;

    public string getName() => key.ToString();

    /// <summary>
    /// Cool-downs that a clock running ahead set end at the latest a free draw's pause from now, and at the next midnight for
    /// the advertisement's draw; those that a version before the universal ticks wrote are kept with them. True when what
    /// is stored changed.
    /// </summary>
    public bool bringBack(TimeSpan drawPause)
    {
        var stored = (m_bonusEventDrawCoolTime, m_bonusEventDrawCoolTimeUtc, m_bonusEventAdsCoolTime, m_bonusEventAdsCoolTimeUtc);
        bonusEventDrawCoolTime = Stored.notAhead(bonusEventDrawCoolTime, Clock.utcNow + drawPause, "The bonus event's free draw");
        bonusEventAdsCoolTime = Stored.notAhead(bonusEventAdsCoolTime, nextMidnight(), "The bonus event's advertisement draw");
        return stored != (m_bonusEventDrawCoolTime, m_bonusEventDrawCoolTimeUtc, m_bonusEventAdsCoolTime, m_bonusEventAdsCoolTimeUtc);
    }

    /// <summary>The next local midnight, in universal time, when the advertisement's draw opens again.</summary>
    public static DateTime nextMidnight() => Clock.toUtc(Clock.now.Date.AddDays(1));

    public bool isWhole() => Stored.isCount(m_completeHeartPoint) && Stored.isCount(m_completeStarPoint)
        && Stored.isTick(m_bonusEventDrawCoolTime) && Stored.isTick(m_bonusEventAdsCoolTime)
        && Stored.isTick(m_bonusEventDrawCoolTimeUtc) && Stored.isTick(m_bonusEventAdsCoolTimeUtc);
}
