namespace Game;

/// <summary>The animal or prop that one level of a building mission asks for.</summary>
public sealed class MissionModelRow : TableRow
{
    public int modelId { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        modelId = toInt(cells, ref i);
    }
}
