namespace Game;

/// <summary>The day whose gift is a timed raise of the hearts or the stars that play pays.</summary>
public sealed class UIDailyBonusDayBuff : UIDailyBonusDay
{
    private eItem m_buffItemType;

    public override eItem buffItemType => m_buffItemType;

    public override void initialize(int today, eItem buffItemType)
    {
        m_buffItemType = buffItemType;
        base.initialize(today, buffItemType);
    }

    protected override void showRewards(List<DailyBonusRow> rows)
    {
        m_rewardIcons[0].sprite = GameResourceManager.instance.getSprite(m_buffItemType);
        if (rows.Find(row => row.rewardType == m_buffItemType) is { } buff)
        {
            m_rewardValue.text =
                StringHelper.get(eString.DayBuffTip, buff.buffMinute, StringHelper.get(m_buffItemType), buff.buffPercentage);
        }
    }
}
