/*
 * Ties an item type to its name and sprite ids, read after the base class's cells in the order of
 * the table's columns.
 */
namespace Game;

/// <summary>An item's name and icon.</summary>
public sealed class ItemRow : TableRow
{
    public eItem type { get; private set; }
    public int nameId { get; private set; }
    public int spriteId { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        type = (eItem)toInt(cells, ref i);
        nameId = toInt(cells, ref i);
        spriteId = toInt(cells, ref i);
    }
}
