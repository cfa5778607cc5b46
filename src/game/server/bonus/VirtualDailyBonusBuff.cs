namespace Game;

/// <summary>A timed raise of heart or star winnings. The kind alternates from one bonus cycle to the next.</summary>
public sealed class VirtualDailyBonusBuff
{
    private eItem m_itemType;
    private long m_buffTime;
    private int m_itemPercentage;

    public eItem itemType => m_itemType;

    /// <summary>The end, in local ticks; 0 when there is no buff.</summary>
    public long buffTime => m_buffTime;

    public bool isWhole() => m_itemType is eItem.None or eItem.Heart or eItem.Star && Stored.isTick(m_buffTime) && Stored.isCount(m_itemPercentage);

    public eItem getNextItemType() => m_itemType == eItem.Heart ? eItem.Star : eItem.Heart;

    public void reset()
    {
        m_buffTime = 0;
        m_itemPercentage = 0;
        m_itemType = getNextItemType();
    }

    /// <summary>Within one cycle a further buff extends the previous end, even one that has passed.</summary>
    public void start(int duration, int percentage)
    {
        m_buffTime = (m_buffTime > 0 ? m_buffTime : Clock.now.Ticks) + duration * TimeSpan.TicksPerSecond;
        m_itemPercentage = percentage;
    }

    /// <summary>
    /// A day's bonus taken again, under a clock set back, starts its buff again: it runs from now, not on from the end
    /// of the first, since no buff runs longer than the longest a day gives.
    /// </summary>
    public void limit(TimeSpan longest) => m_buffTime = Math.Min(m_buffTime, (Clock.now + longest).Ticks);

    /// <summary>An end further ahead than a buff can last is taken as a buff that starts now; true when it was.</summary>
    public bool bringBack(TimeSpan longest)
    {
        long buffTime = m_buffTime;
        m_buffTime = Stored.notAhead(m_buffTime, Clock.now + longest, "The daily bonus's buff");
        return buffTime != m_buffTime;
    }

    /// <summary>The buff is running.</summary>
    public bool isCoolTime() => SystemHelper.isCoolTime(m_buffTime);

    public int apply(eItem itemType, int source) =>
        itemType == m_itemType && isCoolTime() ? source + source * m_itemPercentage / 100 : source;
}
