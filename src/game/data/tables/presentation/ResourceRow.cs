namespace Game;

/// <summary>A content file: its name, and the Path row of its folder (0 for none).</summary>
public sealed class ResourceRow : TableRow
{
    public string filename { get; private set; } = "";
    public int pathId { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        filename = toString(cells, ref i);
        pathId = toInt(cells, ref i);
    }
}
