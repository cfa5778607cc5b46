namespace Game;

/// <summary>A step of the assist ladder: how likely the game is to help, up to a number of wins.</summary>
public sealed class AutoTanProbabilityRow : TableRow
{
    public int completeCount { get; private set; }
    public float probability { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        completeCount = toInt(cells, ref i);
        probability = toFloat(cells, ref i);
    }
}
