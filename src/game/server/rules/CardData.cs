namespace Game;

/// <summary>A place on the table, and the card that lies there.</summary>
public struct CardData(eStack stackType, int deckIndex, int cardIndex, int cardId)
{
    public eStack stackType = stackType;
    public int deckIndex = deckIndex;
    public int cardIndex = cardIndex;
    public int cardId = cardId;

    public static CardData empty => new(eStack.None, -1, -1, 0);

    public override readonly string ToString() =>
        $"stack {stackType} deckIndex {deckIndex} cardIndx {cardIndex} cardId {cardId}";
}
