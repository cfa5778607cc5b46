namespace Game;

/// <summary>One reward of a day in the seven-day cycle: a count of an item, or a buff on what play pays of it.</summary>
public sealed class DailyBonusRow : TableRow
{
    public int day { get; private set; }
    public eItem rewardType { get; private set; }
    public int rewardCount { get; private set; }

    /// <summary>In seconds, 0 for no buff.</summary>
    public int buffDuration { get; private set; }

    public int buffPercentage { get; private set; }

    public int buffMinute => buffDuration / 60;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        day = toInt(cells, ref i);
        rewardType = (eItem)toInt(cells, ref i);
        rewardCount = toInt(cells, ref i);
        buffDuration = toInt(cells, ref i);
        buffPercentage = toInt(cells, ref i);
    }
}
