namespace Game;

/// <summary>One of the 52 cards, with the cards that may be laid on it.</summary>
public sealed class CardRow : TableRow
{
    public eCardSuit suit { get; private set; }
    public int number { get; private set; }
    public int spriteId { get; private set; }
    public eCardColor color { get; private set; }

    /// <summary>The cards that may lie on this one in the tableau, or 0 alone for an ace.</summary>
    public IReadOnlyList<int> descendIds { get; private set; } = [];

    /// <summary>The card that the reveal assist looks for when this one tops a foundation.</summary>
    public int ascendId { get; private set; }

    /// <summary>The card that may lie on this one in a foundation, or 0 for a king.</summary>
    public int nextId { get; private set; }

    public bool isA => number == (int)eCardNumber.A;
    public bool isK => number == (int)eCardNumber.K;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        suit = (eCardSuit)toInt(cells, ref i);
        number = toInt(cells, ref i);
        spriteId = toInt(cells, ref i);
        color = (eCardColor)toInt(cells, ref i);
        descendIds = toList<int>(cells, ',', ref i) ?? [];
        ascendId = toInt(cells, ref i);
        nextId = toInt(cells, ref i);
    }

    public IEnumerator<int> getDescendIdsEnumerator() => descendIds.GetEnumerator();
}
