namespace Game;

/// <summary>A timed raise of heart or star winnings. The kind alternates from one bonus cycle to the next.</summary>
public sealed class VirtualDailyBonusBuff
{
    private eItem m_itemType;
    private long m_buffTime;
    private int m_itemPercentage;

    // The end again, in universal ticks, beside the local ticks that every version reads.
    private long m_buffTimeUtc;

    public eItem itemType => m_itemType;

    /// <summary>The end, in universal ticks; 0 when there is no buff.</summary>
    public long buffTime
    {
        get => Stored.utcOf(m_buffTime, m_buffTimeUtc);
        private set => (m_buffTime, m_buffTimeUtc) = Stored.pairOf(value);
    }

    public bool isWhole() => m_itemType is eItem.None or eItem.Heart or eItem.Star && Stored.isTick(m_buffTime)
        && Stored.isTick(m_buffTimeUtc) && Stored.isCount(m_itemPercentage);

    public eItem getNextItemType() => m_itemType == eItem.Heart ? eItem.Star : eItem.Heart;

    public void reset()
    {
        buffTime = 0;
        m_itemPercentage = 0;
        m_itemType = getNextItemType();
    }

    /// <summary>Within one cycle a further buff extends the previous end, even one that has passed.</summary>
    public void start(int duration, int percentage)
    {
        buffTime = (buffTime > 0 ? buffTime : Clock.utcNow.Ticks) + duration * TimeSpan.TicksPerSecond;
        m_itemPercentage = percentage;
    }

    /// <summary>
    /// A day's bonus taken again, under a clock set back, starts its buff again: it runs from now, not on from the end
    /// of the first, since no buff runs longer than the longest a day gives.
    /// </summary>
    public void limit(TimeSpan longest) => buffTime = Math.Min(buffTime, (Clock.utcNow + longest).Ticks);

    /// <summary>
    /// An end further ahead than a buff can last is taken as a buff that starts now, and one that a version before the
    /// universal ticks wrote is kept with them; true when what is stored changed.
    /// </summary>
    public bool bringBack(TimeSpan longest)
    {
        var stored = (m_buffTime, m_buffTimeUtc);
        buffTime = Stored.notAhead(buffTime, Clock.utcNow + longest, "The daily bonus's buff");
        return stored != (m_buffTime, m_buffTimeUtc);
    }

    /// <summary>The buff is running.</summary>
    public bool isCoolTime() => SystemHelper.isCoolTime(buffTime);

    public int apply(eItem itemType, int source) =>
        itemType == m_itemType && isCoolTime() ? source + source * m_itemPercentage / 100 : source;
}
