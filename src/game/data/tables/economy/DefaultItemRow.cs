namespace Game;

/// <summary>An item that a new player starts with. The row's id is the item's number too.</summary>
public sealed class DefaultItemRow : TableRow
{
    public eItem itemId { get; private set; }
    public int count { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        itemId = (eItem)toInt(cells, ref i);
        count = toInt(cells, ref i);
    }
}
