namespace Game;

/// <summary>The hearts or stars that one event of play pays.</summary>
public sealed class PointToPlayRow : TableRow
{
    public int point { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        point = toInt(cells, ref i);
    }
}
