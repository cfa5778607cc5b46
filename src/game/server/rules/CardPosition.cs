namespace Game;

/// <summary>A run of cards within a pile, bottom first. It shares the list that it is given.</summary>
public struct CardPosition(List<int> cardIds, int firstCardDeckSiblingIndex, int deckIndex)
{
    public List<int> cardIds = cardIds;
    public int firstCardDeckSiblingIndex = firstCardDeckSiblingIndex;
    public int deckIndex = deckIndex;

    public CardPosition(int cardId, int firstCardDeckSiblingIndex, int deckIndex)
        : this([cardId], firstCardDeckSiblingIndex, deckIndex)
    {
    }

    public readonly void checkValid()
    {
        Console.assert(cardIds.Count > 0, "Invalid card id count {0}", cardIds.Count);
        Console.assert(deckIndex >= 0, "Invalid deckIndex {0}", deckIndex);
    }
}
