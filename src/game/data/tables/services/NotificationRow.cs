namespace Game;

/// <summary>When the three reminders come and what they say. "Ltu" is the one after a long absence.</summary>
public sealed class NotificationRow : TableRow
{
    public int dailyBonusHour { get; private set; }
    public int dailyBonusMin { get; private set; }
    public int dailyBonusStringId { get; private set; }
    public int ltuCount { get; private set; }

    /// <summary>The days between absence reminders, and the absence that earns their reward.</summary>
    public int ltuIntervalDay { get; private set; }

    public int ltuRewardStar { get; private set; }
    public int ltuStringId { get; private set; }

    /// <summary>The seconds from leaving the game to the time reward.</summary>
    public int timeRewardSecond { get; private set; }

    /// <summary>The seconds for which the time reward then waits.</summary>
    public int timeRewardCoolTime { get; private set; }

    public int timeRewardStringId { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        dailyBonusHour = toInt(cells, ref i);
        dailyBonusMin = toInt(cells, ref i);
        dailyBonusStringId = toInt(cells, ref i);
        ltuCount = toInt(cells, ref i);
        ltuIntervalDay = toInt(cells, ref i);
        ltuRewardStar = toInt(cells, ref i);
        ltuStringId = toInt(cells, ref i);
        timeRewardSecond = toInt(cells, ref i);
        timeRewardCoolTime = toInt(cells, ref i);
        timeRewardStringId = toInt(cells, ref i);
    }
}
