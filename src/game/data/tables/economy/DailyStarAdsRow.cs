namespace Game;

/// <summary>The free stars offered to a player who has too few.</summary>
public sealed class DailyStarAdsRow : TableRow
{
    public int rewardCount { get; private set; }
    public int maxDailyShowCount { get; private set; }

    /// <summary>The seconds between two ads.</summary>
    public int coolTime { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        rewardCount = toInt(cells, ref i);
        maxDailyShowCount = toInt(cells, ref i);
        coolTime = toInt(cells, ref i);
    }
}
