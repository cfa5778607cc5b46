namespace Game;

/// <summary>The daily limits on advertisement rewards, and the no-ads flag.</summary>
public sealed class VirtualAdsDB : IGameDB
{
    private bool m_isNoAds;
    private int m_dailyStarShowCount;
    private long m_dailyStarCoolTime;
    private int m_dailyDrawCardCount;
    private bool m_isActiveDailyDrawCard = true;

    // The pause's end again, in universal ticks, beside the local ticks that every version reads.
    private long m_dailyStarCoolTimeUtc;

    public static eVirtualDB key => eVirtualDB.ADS;
    public bool isNoAds { get => m_isNoAds; set => m_isNoAds = value; }
    public int dailyStarShowCount { get => m_dailyStarShowCount; set => m_dailyStarShowCount = value; }
    /// <summary>The end of the pause between free-star advertisements, in universal ticks; 0 for none.</summary>
    public long dailyStarCoolTime
    {
        get => Stored.utcOf(m_dailyStarCoolTime, m_dailyStarCoolTimeUtc);
        set => (m_dailyStarCoolTime, m_dailyStarCoolTimeUtc) = Stored.pairOf(value);
    }
    public int dailyDrawCardCount { get => m_dailyDrawCardCount; set => m_dailyDrawCardCount = value; }

    /// <summary>The walking cat may still give a card in this deal.</summary>
    public bool isActiveDailyDrawCard { get => m_isActiveDailyDrawCard; set => m_isActiveDailyDrawCard = value; }

    public string getName() => key.ToString();

    public bool isWhole() =>
        Stored.isCount(m_dailyStarShowCount) && Stored.isTick(m_dailyStarCoolTime) && Stored.isTick(m_dailyStarCoolTimeUtc)
        && Stored.isCount(m_dailyDrawCardCount);

    /// <summary>
    /// The pause between free-star advertisements ends at the latest its length from now, and one that a version before the
    /// universal ticks wrote is kept with them; true when what is stored changed.
    /// </summary>
    public bool bringBack(TimeSpan starPause)
    {
        var stored = (m_dailyStarCoolTime, m_dailyStarCoolTimeUtc);
        dailyStarCoolTime = Stored.notAhead(dailyStarCoolTime, Clock.utcNow + starPause, "The pause between free-star advertisements");
        return stored != (m_dailyStarCoolTime, m_dailyStarCoolTimeUtc);
    }

    public void resetDaily()
    {
        m_dailyStarShowCount = 0;
        dailyStarCoolTime = 0;
        m_dailyDrawCardCount = 0;
    }
}
