namespace Game;

/// <summary>One owned design of the 52 faces, and which of them the player has collected.</summary>
public sealed class VirtualCardPack
{
    private int m_packId;
    private List<bool> m_cards = [];

    public int packId => m_packId;

    private static CardTable cardTable => GameTableManager.instance.table<CardTable>(eTable.Card);

    public void initialize(int packId, bool isAllExist)
    {
        m_packId = packId;
        m_cards = createCardIds(isAllExist);
    }

    /// <summary>A pack that the game knows, with a place for each of its cards.</summary>
    public bool isWhole() => StoredRows.exists(eTable.CardPack, m_packId) && m_cards.Count == Constant.MAX_CARD_COUNT;

    public static List<bool> createCardIds(bool exist) => [.. Enumerable.Repeat(exist, Constant.MAX_CARD_COUNT)];

    public bool isExist(int cardId)
    {
        Console.assert(cardId > 0 && cardId <= m_cards.Count, "Invalid card id {0}", cardId);
        return m_cards.ElementAtOrDefault(cardId - 1);
    }

    public bool isFull() => getNotExistCount() == 0;

    public int getNotExistCount() => m_cards.Count(exist => !exist);

    /// <summary>Picks cards not collected yet, without collecting them; <see cref="setCard"/> does that.</summary>
    public List<int> drawCard(int drawCount, bool isFirstDrawKing)
    {
        List<int> candidates = [.. Enumerable.Range(1, m_cards.Count).Where(cardId => !isExist(cardId))];
        SystemHelper.shuffle(candidates);

        List<int> cardIds = [.. candidates.Take(drawCount)];
        if (isFirstDrawKing && candidates.Count == Constant.MAX_CARD_COUNT)
            includeKingCard(cardIds);
        return cardIds;
    }

    public static void includeKingCard(List<int> cardIds)
    {
        if (cardIds.Count > 0 && !cardIds.Exists(cardTable.kingIds.Contains))
            cardIds[0] = cardTable.getRangKingId();
    }

    public void setCard(List<int> cardIds)
    {
        Console.assert(cardIds.Count > 0, "Invalid card count");
        cardIds.ForEach(cardId => m_cards[cardId - 1] = true);
    }

    /// <summary>A card that is not collected yet wears the default pack's face.</summary>
    public string getCardSpriteSuffix(int cardId) =>
        GameHelper.getCardSpriteSuffix(isExist(cardId) ? m_packId : Constant.DEFAULT_CARD_PACK_ID);
}
