/*
 * Keeps running totals of play and turns them into display text. The end of a deal reaches
 * setEndPlay, which moves the streak and the wins, while games and times are added by separate
 * calls. The win rate and the average time are worked out from the totals on request.
 */
namespace Game;

/// <summary>Games, wins, streaks and play times in seconds. The tutorial deal is not counted.</summary>
public sealed class VirtualStatistics
{
    private int m_highestWinStraight;
    private int m_totalGamePlayed;
    private int m_totalWin;
    private int m_totalTimePlayed;
    private int m_fastestWinTime;
    private int m_winStraight;

    public int highestWinStraight { get => m_highestWinStraight; set => m_highestWinStraight = value; }
    public int totalGamePlayed => m_totalGamePlayed;
    public int totalWin { get => m_totalWin; set => m_totalWin = value; }
    public int totalTimePlayed => m_totalTimePlayed;
    public int fastestWinTime => m_fastestWinTime;
    public int winStraight { get => m_winStraight; set => m_winStraight = value; }

    public bool isWhole() => new[] { m_highestWinStraight, m_totalGamePlayed, m_totalWin, m_totalTimePlayed, m_fastestWinTime, m_winStraight }
        .All(value => Stored.isCount(value));

    public void incTotalGamePlayed() => m_totalGamePlayed++;

    public void addPlayTime(int playTime)
    {
        m_totalTimePlayed += playTime;
        setFastestWinTime(playTime);
    }

    public void setFastestWinTime(int playTime)
    {
        // Zero stands for no record yet: a first time of 300 is taken, then 250 replaces it, and
        // 280 changes nothing.
        if (m_fastestWinTime == 0 || playTime < m_fastestWinTime)
            m_fastestWinTime = playTime;
    }

    public void setEndPlay(bool isGiveUp)
    {
        if (isGiveUp)
        {
            m_winStraight = 0;
            return;
        }

        m_winStraight++;
        m_totalWin++;
        // Only a streak that beats the record is reported: with a record of 5, the sixth win in a
        // row reports 6.
        if (m_highestWinStraight < m_winStraight)
        {
            m_highestWinStraight = m_winStraight;
            GameSocialManager.instance.setArchievement(m_highestWinStraight);
        }

        GameSocialManager.instance.setLeaderBoard(m_totalWin);
    }

    /// <summary>In percent.</summary>
    public float getWinRate() => m_totalGamePlayed == 0 ? 0 : Math.Min(1, (float)m_totalWin / m_totalGamePlayed) * 100;

    public string getTotalTimePlayed() => timeToStr(m_totalTimePlayed);

    public string getFastestWinTime() => timeToStr(m_fastestWinTime);

    /// <summary>
    /// Integer division drops the fraction, so 1000 seconds over 3 games gives 333.
    /// </summary>
    public string getAvgTimePlayed() => timeToStr(m_totalGamePlayed == 0 ? 0 : m_totalTimePlayed / m_totalGamePlayed);

    public static string timeToStr(int seconds)
    {
        SystemHelper.secondToTime(seconds, out int h, out int m, out int s);
        // The largest unit above zero picks the format, so one hour exactly still shows its 0
        // minutes and 0 seconds.
        return h > 0 ? StringHelper.get(eString.Time_hms, h, m, s)
            : m > 0 ? StringHelper.get(eString.Time_ms, m, s)
            : StringHelper.get(eString.Time_s, s);
    }
}
