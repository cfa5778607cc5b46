namespace Game;

/// <summary>What happens once in a player's life, or once a day.</summary>
public sealed class VirtualUserDB : IGameDB
{
    private bool m_isShowReview;
    private bool m_isCompleteShopTutorial;
    private bool m_isCompleteGameTutorial;
    private long m_dailyFirstLoginTick;

    public static eVirtualDB key => eVirtualDB.USER;
    public bool isShowReview { get => m_isShowReview; set => m_isShowReview = value; }
    public bool isCompleteShopTutorial { get => m_isCompleteShopTutorial; set => m_isCompleteShopTutorial = value; }
    public bool isCompleteGameTutorial { get => m_isCompleteGameTutorial; set => m_isCompleteGameTutorial = value; }

    public string getName() => key.ToString();

    public bool isWhole() => Stored.isTick(m_dailyFirstLoginTick);

    /// <summary>True for the first login of a calendar day, which it records.</summary>
    public bool checkDailyFirstLogin()
    {
        if (new DateTime(m_dailyFirstLoginTick).Date == Clock.now.Date)
            return false;

        m_dailyFirstLoginTick = Clock.now.Ticks;
        return true;
    }
}
