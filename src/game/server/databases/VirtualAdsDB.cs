namespace Game;

/// <summary>The daily limits on advertisement rewards, and the no-ads flag.</summary>
public sealed class VirtualAdsDB : IGameDB
{
    private bool m_isNoAds;
    private int m_dailyStarShowCount;
    private long m_dailyStarCoolTime;
    private int m_dailyDrawCardCount;
    private bool m_isActiveDailyDrawCard = true;

    public static eVirtualDB key => eVirtualDB.ADS;
    public bool isNoAds { get => m_isNoAds; set => m_isNoAds = value; }
    public int dailyStarShowCount { get => m_dailyStarShowCount; set => m_dailyStarShowCount = value; }
    public long dailyStarCoolTime { get => m_dailyStarCoolTime; set => m_dailyStarCoolTime = value; }
    public int dailyDrawCardCount { get => m_dailyDrawCardCount; set => m_dailyDrawCardCount = value; }

    /// <summary>The walking cat may still give a card in this deal.</summary>
    public bool isActiveDailyDrawCard { get => m_isActiveDailyDrawCard; set => m_isActiveDailyDrawCard = value; }

    public string getName() => key.ToString();

    public bool isWhole() =>
        Stored.isCount(m_dailyStarShowCount) && Stored.isTick(m_dailyStarCoolTime) && Stored.isCount(m_dailyDrawCardCount);

    /// <summary>The pause between free-star advertisements ends at the latest its length from now; true when it was brought back.</summary>
    public bool bringBack(TimeSpan starPause)
    {
        long coolTime = m_dailyStarCoolTime;
        m_dailyStarCoolTime = Stored.notAhead(coolTime, Clock.now + starPause, "The pause between free-star advertisements");
        return coolTime != m_dailyStarCoolTime;
    }

    public void resetDaily()
    {
        m_dailyStarShowCount = 0;
        m_dailyStarCoolTime = 0;
        m_dailyDrawCardCount = 0;
    }
}
