namespace Game;

/// <summary>The stock (pile 0) and the cards drawn from it, of which the last three at most are fanned out.</summary>
public sealed class VirtualWaste : VirtualSolitaireStack
{
    private const int FAN_SIZE = 3;

    // Every drawn card in draw order; the last is the only one that can be played.
    private List<int> m_movingCards = [];
    private List<int> m_currentOpenCardIds = [];
    private int m_openCount;

    public override eStack type => eStack.Waste;

    /// <summary>Cards turned by one draw: 1 or 3.</summary>
    public int openCount => m_openCount;

    // Between a win and the next deal there is no pile, which reads as an empty stock.
    private VirtualDeck stock => m_decks.FirstOrDefault() ?? new VirtualDeck();

    public override void setting(SettingCards settingCards)
    {
        clear();
        createDeck(settingCards);
    }

    public void createDeck(SettingCards settingCards)
    {
        setOpenCount(settingCards.wasteOpenCount);
        dealDeck(settingCards, Constant.MAX_WASTE_CARD_COUNT);
    }

    public override void clear()
    {
        base.clear();
        clearDrawnCards();
    }

    public void setOpenCount(eWasteOpenCount wasteOpenCount) => m_openCount =
        wasteOpenCount == eWasteOpenCount.Three ? Constant.WASTE_OPEN_CARD_COUNT_THREE : Constant.WASTE_OPEN_CARD_COUNT_ONE;

    public override bool isOpen(int cardId) => m_movingCards is [.., int top] && top == cardId;

    public override bool isCanTake(int cardId, int deckIndex) => isOpen(cardId);

    public override List<int> getUntilLast(int cardId, int deckIndex) => [cardId];

    public override List<int> removeUntilLast(int cardId, int deckIndex)
    {
        if (!m_movingCards.Remove(cardId))
            return [];

        removeCard(cardId);
        m_currentOpenCardIds.Remove(cardId);
        return [cardId];
    }

    /// <summary>The fan may hold four cards until the undo of the refill that followed the move.</summary>
    public override void undoAddCards(List<int> cardIds, int deckIndex, bool isOpen)
    {
        addCard(new VirtualCard(cardIds[0], deckIndex, isOpen));
        m_currentOpenCardIds.Add(cardIds[0]);
        m_movingCards.Add(cardIds[0]);
    }

    public override int getEnableShuffleCardCount() => getCloseCardCount() + m_movingCards.Count;

    /// <summary>Draws, and returns the ids turned in draw order: fewer than usual when the stock runs out.</summary>
    public List<int> open()
    {
        List<int> cardIds = [.. stock.getCardIdEnumerator().Take(m_openCount)];
        foreach (int cardId in cardIds)
        {
            stock.removeByIndex(0);
            setOpen(cardId, true);
            m_movingCards.Add(cardId);
            m_currentOpenCardIds.Add(cardId);
            if (m_currentOpenCardIds.Count > FAN_SIZE)
                m_currentOpenCardIds.RemoveAt(0);
        }

        return cardIds;
    }

    public void recycle()
    {
        foreach (int cardId in m_movingCards)
        {
            setOpen(cardId, false);
            stock.addCard(cardId);
        }

        clearDrawnCards();
    }

    /// <summary>Brings the card just behind a fan that has room to its front. Returns that card, or -1.</summary>
    public int fillFromBehind()
    {
        int behindCount = m_movingCards.Count - m_currentOpenCardIds.Count;
        if (m_currentOpenCardIds.Count >= FAN_SIZE || behindCount <= 0)
            return -1;

        int cardId = m_movingCards[behindCount - 1];
        m_currentOpenCardIds.Insert(0, cardId);
        return cardId;
    }

    public void undoOpen(List<int> cardIds)
    {
        foreach (int cardId in Enumerable.Reverse(cardIds))
        {
            m_movingCards.Remove(cardId);
            m_currentOpenCardIds.Remove(cardId);
            stock.insertToFirst(cardId);
            setOpen(cardId, false);
        }

        // The fan is refilled after every move, so before the draw it was as full as it could be.
        for (int i = 0; i < cardIds.Count; i++)
            fillFromBehind();
    }

    /// <summary>Takes back a recycle, given the fan as it was before.</summary>
    public void undoRecycle(List<int> cardIds)
    {
        foreach (int cardId in stock.getCardIdEnumerator())
        {
            m_movingCards.Add(cardId);
            setOpen(cardId, true);
        }

        stock.clear();
        m_currentOpenCardIds = cardIds.FindAll(m_movingCards.Contains);
    }

    public void undoFillFromBehind(int fillCardId) => m_currentOpenCardIds.Remove(fillCardId);

    /// <summary>The top of the fan, or 0.</summary>
    public int getLastOpenCardId() => m_currentOpenCardIds.LastOrDefault();

    /// <summary>The card that the next draw would leave on top, or 0.</summary>
    public int getWillLastOpenCardId(VirtualSolitaireStack stack) =>
        stock.getCard(Math.Min(m_openCount, stock.cardCount) - 1, stack)?.id ?? 0;

    /// <summary>The cards that full draws would bring to the top, one after another, without recycling.</summary>
    public List<int> getWillMovableCardIds() => [.. stock.getCardIdEnumerator().Where((_, i) => (i + 1) % m_openCount == 0)];

    public IReadOnlyList<int> getMovingCardEnumerator() => m_movingCards;

    public IReadOnlyList<int> getCurrentOpenCardEnumerator() => m_currentOpenCardIds;

    public List<int> getReverseCurrentOpenCards() => [.. Enumerable.Reverse(m_currentOpenCardIds)];

    public bool isCurrentOpenCard(int cardId) => m_currentOpenCardIds.Contains(cardId);

    public VirtualCard? findMovingCard(int cardId)
    {
        if (m_movingCards.Contains(cardId))
            return getCard(cardId);

        Console.error("Failed findMovingCard, cardid {0}", cardId);
        return null;
    }

    // The stock holds the cards face down and the drawn ones lie beside it face up, the fan being the last of those.
    public override bool isWhole(int tableDeckCount, out IEnumerable<int> cardIds)
    {
        cardIds = m_cards.Select(card => card.id);
        var stockIds = stock.getCardIdEnumerator();
        // No draw count is set before the first deal.
        if (m_decks.Count == 0)
            return m_cards.Count == 0 && m_movingCards.Count == 0 && m_currentOpenCardIds.Count == 0;

        return m_decks.Count == tableDeckCount && m_openCount is Constant.WASTE_OPEN_CARD_COUNT_ONE or Constant.WASTE_OPEN_CARD_COUNT_THREE
            && Stored.isEachOnce(cardIds) && Stored.isEachOnce(stockIds.Concat(m_movingCards))
            && stockIds.Count + m_movingCards.Count == m_cards.Count
            && m_cards.TrueForAll(card => card.deckIndex == 0 && (card.isOpen ? m_movingCards.Contains(card.id) : stockIds.Contains(card.id)))
            && Stored.isEachOnce(m_currentOpenCardIds) && m_currentOpenCardIds.TrueForAll(m_movingCards.Contains);
    }

    public override void checkValid()
    {
        var ownedIds = m_cards.ConvertAll(card => card.id);
        var stockIds = stock.getCardIdEnumerator();
        report(ownedIds.Except(stockIds).Except(m_movingCards), "checkValid fail, card id {0} isn't in deck");
        report(stockIds.Except(ownedIds), "checkValid fail, deck card id {0} isn't in m_cards");
        report(m_movingCards.Intersect(stockIds), "checkValid fail, card id {0} is in m_deck");
        report(m_movingCards.Except(ownedIds), "checkValid fail, m_movingCards card id {0} isn't in m_cards");
        report(m_currentOpenCardIds.Except(m_movingCards),
            "checkValid fail, m_currentOpenCardIds card id {0} isn't in m_movingCards");

        static void report(IEnumerable<int> cardIds, string format)
        {
            foreach (int cardId in cardIds)
                Console.error(format, cardId);
        }
    }

    private void clearDrawnCards()
    {
        m_movingCards.Clear();
        m_currentOpenCardIds.Clear();
    }
}
