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

    /// <summary>Starts a cycle today, with the other kind of buff.</summary>
    public void reset()
    {
        m_today = 1;
        m_setDayTime = Clock.now.Date.Ticks;
        m_buff.reset();
    }
}
