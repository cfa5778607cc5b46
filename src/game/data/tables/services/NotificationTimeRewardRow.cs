namespace Game;

/// <summary>A land's time reward: hearts, or stars once the land is complete.</summary>
public sealed class NotificationTimeRewardRow : TableRow
{
    public int landId { get; private set; }
    public int heart { get; private set; }
    public int star { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        landId = toInt(cells, ref i);
        heart = toInt(cells, ref i);
        star = toInt(cells, ref i);
    }
}
