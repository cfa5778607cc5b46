namespace Game;

/// <summary>The win reward that waits to be collected, and the deadlines of the bonus event's cool-downs.</summary>
public sealed class VirtualPlayDB : IGameDB
{
    private int m_completeHeartPoint;
    private int m_completeStarPoint;
    private long m_bonusEventDrawCoolTime;
    private long m_bonusEventAdsCoolTime;

    public static eVirtualDB key => eVirtualDB.PLAY;
    public int completeHeartPoint { get => m_completeHeartPoint; set => m_completeHeartPoint = value; }
    public int completeStarPoint { get => m_completeStarPoint; set => m_completeStarPoint = value; }
    public long bonusEventDrawCoolTime { get => m_bonusEventDrawCoolTime; set => m_bonusEventDrawCoolTime = value; }
    public long bonusEventAdsCoolTime { get => m_bonusEventAdsCoolTime; set => m_bonusEventAdsCoolTime = value; }

    /// <summary>A win has been counted and not yet paid. Every win is worth at least one star.</summary>
    public bool isRewardPending => m_completeHeartPoint > 0 || m_completeStarPoint > 0;

    public string getName() => key.ToString();

    /// <summary>
    /// Cool-downs that a clock running ahead set end at the latest a free draw's pause from now, and at the next midnight for
    /// the advertisement's draw; true when either changed.
    /// </summary>
    public bool bringBack(TimeSpan drawPause)
    {
        var (draw, ads) = (m_bonusEventDrawCoolTime, m_bonusEventAdsCoolTime);
        m_bonusEventDrawCoolTime = Stored.notAhead(draw, Clock.now + drawPause, "The bonus event's free draw");
        m_bonusEventAdsCoolTime = Stored.notAhead(ads, Clock.now.Date.AddDays(1), "The bonus event's advertisement draw");
        return (draw, ads) != (m_bonusEventDrawCoolTime, m_bonusEventAdsCoolTime);
    }

    public bool isWhole() => Stored.isCount(m_completeHeartPoint) && Stored.isCount(m_completeStarPoint)
        && Stored.isTick(m_bonusEventDrawCoolTime) && Stored.isTick(m_bonusEventAdsCoolTime);
}
