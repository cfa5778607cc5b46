/*
 * Fills one card back from its cells: the base class reads first, then each call takes the next
 * column through i, so the calls must keep the table's column order.
 */
namespace Game;

/// <summary>A card back and its price.</summary>
public sealed class CardBackRow : TableRow
{
    public int nameId { get; private set; }
    public string logName { get; private set; } = "";
    public int spriteId { get; private set; }
    public int buyStar { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        nameId = toInt(cells, ref i);
        logName = toString(cells, ref i);
        spriteId = toInt(cells, ref i);
        buyStar = toInt(cells, ref i);
    }
}
