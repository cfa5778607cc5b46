namespace Game;

/// <summary>Where the player stands in the seven-day bonus cycle. Its times are the ticks of a local midnight.</summary>
public sealed class VirtualDailyBonusDB : IGameDB
{
    // Saved games hold the key in this spelling.
    private long m_recvRwardTime;
    private int m_today;
    private long m_setDayTime;
    private VirtualDailyBonusBuff m_buff = new();

    public static eVirtualDB key => eVirtualDB.DAILYBONUS;
    public long recvRewardTime { get => m_recvRwardTime; set => m_recvRwardTime = value; }

    /// <summary>The day of the cycle from 1; 0 before the first cycle.</summary>
    public int today { get => m_today; set => m_today = value; }

    public long setDayTime { get => m_setDayTime; set => m_setDayTime = value; }
    public VirtualDailyBonusBuff buff => m_buff;

    public string getName() => key.ToString();

    public bool isWhole() => Stored.isTick(m_recvRwardTime) && Stored.isCount(m_today) && Stored.isTick(m_setDayTime) && m_buff.isWhole();

    /// <summary>
    /// Brings the cycle's day and the buff's end back to the clock when a clock that ran ahead wrote them; true when either
    /// changed. The day of the last collection stays: it holds nothing back once it is not today, and a bonus taken again
    /// under a clock set back is the bonus's own rule.
    /// </summary>
    public bool bringBack(TimeSpan longestBuff)
    {
        long setDayTime = m_setDayTime;
        m_setDayTime = Stored.dayNotAhead(m_setDayTime, "The daily bonus's day");
        return m_buff.bringBack(longestBuff) | setDayTime != m_setDayTime;
    }

    /// <summary>Starts a cycle today, with the other kind of buff.</summary>
    public void reset()
    {
        m_today = 1;
        m_setDayTime = Clock.now.Date.Ticks;
        m_buff.reset();
    }
}
