namespace Game;

/// <summary>A group of piles and the owner of their card objects. Each kind says which pile accepts which card.</summary>
public abstract class VirtualSolitaireStack
{
    protected List<VirtualDeck> m_decks = [];
    protected List<VirtualCard> m_cards = [];

    public virtual eStack type => eStack.None;
    public int deckCount => m_decks.Count;
    public int cardCount => m_cards.Count;

    public virtual void setting(SettingCards settingCards) => clear();

    public virtual void clear()
    {
        m_decks.ForEach(deck => deck.clear());
        m_decks.Clear();
        m_cards.Clear();
    }

    public virtual void undoAddCards(List<int> cardIds, int deckIndex, bool isOpen) => addCards(cardIds, deckIndex, isOpen);

    public virtual List<int> removeUntilLast(int cardId, int deckIndex) => getDeck(deckIndex).removeUntilLast(cardId, this);

    public virtual List<int> getUntilLast(int cardId, int deckIndex) => getDeck(deckIndex).getUntilLast(cardId);

    /// <summary>Whether the player may lift this card from this pile.</summary>
    public virtual bool isCanTake(int cardId, int deckIndex) =>
        isOpen(cardId) && existDeck(deckIndex) && getDeck(deckIndex).existCard(cardId);

    /// <summary>Whether a run of this many cards may be laid here at once.</summary>
    public virtual bool isAcceptCardCount(int count) => count > 0;

    public virtual bool isCanMoveToDestDeck(CardRow srcCardRow, int destDeckIndex) => false;

    public virtual bool isCanMoveSrcToDest(CardRow srcCardRow, CardRow destCardRow) => false;

    /// <summary>The lowest pile that accepts the run, or -1.</summary>
    public int findCanMoveDeckIndex(List<int> cardIds) =>
        isAcceptCardCount(cardIds.Count) ? findCanMoveDeckIndex(cardIds[0]) : -1;

    /// <summary>The lowest pile that accepts the card, or -1.</summary>
    public int findCanMoveDeckIndex(int cardId) => getCanMoveDeckIndexes(cardId).FirstOrDefault(-1);

    public IEnumerable<int> getCanMoveDeckIndexes(int cardId)
    {
        var row = VirtualCard.getRow(cardId);
        return Enumerable.Range(0, deckCount).Where(deckIndex => isCanMoveToDestDeck(row, deckIndex));
    }

    public virtual int getEnableShuffleCardCount() => getCloseCardCount();

    public virtual bool isOpen(int cardId) => findCard(cardId) is { isOpen: true };

    public virtual void checkValid()
    {
        foreach (var card in m_cards.Where(card => !m_decks.Exists(deck => deck.existCard(card.id))))
            Console.error("checkValid fail, card id {0} isn't in deck", card.id);
        foreach (int cardId in m_decks.SelectMany(deck => deck.getCardIdEnumerator()).Where(id => !existCard(id)))
            Console.error("checkValid fail, card id {0} isn't in m_cards", cardId);
    }

    /// <summary>
    /// The ids of the cards of a stack that the table can lay out: its piles are as many as the table has, or none between
    /// deals; each card lies once, in the pile that it names, and no pile holds a card that the stack does not own.
    /// </summary>
    public virtual bool isWhole(int tableDeckCount, out IEnumerable<int> cardIds)
    {
        cardIds = m_cards.Select(card => card.id);
        return (m_decks.Count == tableDeckCount || (m_decks.Count == 0 && m_cards.Count == 0))
            && Stored.isEachOnce(m_decks.SelectMany(deck => deck.getCardIdEnumerator())) && Stored.isEachOnce(cardIds)
            && m_decks.Sum(deck => deck.cardCount) == m_cards.Count
            && m_cards.TrueForAll(card => existDeck(card.deckIndex) && getDeck(card.deckIndex).existCard(card.id));
    }

    public IReadOnlyList<VirtualCard> getCardEnumerator() => m_cards;

    public IReadOnlyList<VirtualDeck> getDeckEnumerator() => m_decks;

    public bool existDeck(int deckIndex) => deckIndex >= 0 && deckIndex < m_decks.Count;

    public VirtualDeck getDeck(int deckIndex) => m_decks[deckIndex];

    public void addDeck(VirtualDeck deck) => m_decks.Add(deck);

    public void addCards(List<int> cardIds, int deckIndex, bool isOpen) =>
        getDeck(deckIndex).addCards(cardIds, deckIndex, isOpen, this);

    public bool existCard(int cardId) => findCard(cardId) != null;

    public bool isClose(int cardId) => findCard(cardId) is { isOpen: false };

    public VirtualCard? getCard(int cardId)
    {
        var card = findCard(cardId);
        if (card == null)
            Console.error("Failed getCard, card id {0}", cardId);
        return card;
    }

    public void setOpen(int cardId, bool isOpen) => findCard(cardId)?.isOpen = isOpen;

    public void addCard(VirtualCard card)
    {
        if (existCard(card.id))
            Console.error("Failed stack addCard, card id {0}", card.id);
        else
            m_cards.Add(card);
    }

    public void removeCard(int cardId)
    {
        if (m_cards.RemoveAll(card => card.id == cardId) == 0)
            Console.error("Failed removeCard {0}", cardId);
    }

    /// <summary>Takes out the card's object and leaves its id in the pile.</summary>
    public VirtualCard? popCardOnly(int cardId)
    {
        var card = findCard(cardId);
        if (card == null)
            Console.error("Failed popCard, card id {0}", cardId);
        else
            m_cards.Remove(card);
        return card;
    }

    public VirtualCard popCard(int cardId)
    {
        var card = popCardOnly(cardId)!;
        getDeck(card.deckIndex).removeByCardId(cardId);
        return card;
    }

    public List<int> getCloseCardIds() => [.. m_cards.Where(card => !card.isOpen).Select(card => card.id)];

    public int getCloseCardCount() => m_cards.Count(card => !card.isOpen);

    public bool existCloseCard() => m_cards.Exists(card => card is { isOpen: false, id: > 0 });

    public Queue<VirtualCard> popCloseCards()
    {
        var closeCards = new Queue<VirtualCard>(m_cards.Where(card => !card.isOpen));
        m_cards.RemoveAll(card => !card.isOpen);
        return closeCards;
    }

    /// <summary>The face-up top cards of the piles, in pile order.</summary>
    public List<int> getLastCardIds(int exceptDeckIndex = -1) =>
        [.. m_decks.Where((_, i) => i != exceptDeckIndex).Select(deck => deck.lastCardId).Where(isOpen)];

    public bool existNumberInLastCard(int number, int exceptDeckIndex) =>
        getLastCardIds(exceptDeckIndex).Exists(id => VirtualCard.getRow(id).number == number);

    public int getEmptyDeckCount() => m_decks.Count(deck => deck.isEmpty());

    public int findEmptyDeckIndex() => m_decks.FindIndex(deck => deck.isEmpty());

    public int getMaxCardCountInDeck() => m_decks.Select(deck => deck.cardCount).DefaultIfEmpty().Max();

    /// <summary>The lowest face-up card of every pile that still hides one.</summary>
    public List<int> getFirstOpenCardsWhenExistCloseCard() =>
        [.. m_decks.Select(deck => deck.getFirstOpenCardWhenExistCloseCard(this)).Where(id => id > 0)];

    public void getShuffleCardIds(VirtualShuffle shuffle) => getCloseCardIds().ForEach(id => shuffle.add(id, type));

    public void setShuffleCardIds(VirtualShuffle shuffle)
    {
        var closeCards = popCloseCards();
        for (int i = 0; i < m_decks.Count; i++)
            m_decks[i].setShuffleCardIds(i, shuffle, this, closeCards);

        if (closeCards.Count > 0)
            Console.error("Failed setShuffleCardIds, invalid last closeCard count {0}", closeCards.Count);
    }

    protected void dealDeck(SettingCards settingCards, int count)
    {
        var deck = new VirtualDeck();
        for (int i = 0; i < count; i++)
            deck.addCard(settingCards.pop(), deckCount, false, this);
        addDeck(deck);
    }

    private VirtualCard? findCard(int cardId) => m_cards.Find(card => card.id == cardId);
}
