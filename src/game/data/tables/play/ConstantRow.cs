namespace Game;

/// <summary>The value of one <see cref="eConstantId"/>.</summary>
public sealed class ConstantRow : TableRow
{
    public int value { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        value = toInt(cells, ref i);
    }
}
