/*
 * Keeps the order of one pile as a list of card ids, while the stack passed into its methods holds
 * the matching card objects and knows which are face up. Adding by id, pile index and face, and
 * removing a run, change both the list and the stack. The plain add, insert, remove, replace and
 * swap methods touch the ids only, so the caller must keep the stack in step. A result of 0 means
 * no card, which relies on real ids being above zero.
 */
namespace Game;

/// <summary>One pile: card ids, bottom first. The stock holds the next card to draw first.</summary>
public sealed class VirtualDeck
{
    private List<int> m_cardIds = [];

    public int cardCount => m_cardIds.Count;

    /// <summary>The top card, or 0 for an empty pile.</summary>
    public int lastCardId => m_cardIds.LastOrDefault();

    public bool isEmpty() => m_cardIds.Count == 0;

    /// <summary>
    /// Hands out the live list, not a copy, so adding to or removing from the pile inside a foreach
    /// over it throws.
    /// </summary>
    public IReadOnlyList<int> getCardIdEnumerator() => m_cardIds;

    public int findIndex(int cardId) => m_cardIds.IndexOf(cardId);

    public bool existCard(int cardId) => m_cardIds.Contains(cardId);

    public void clear() => m_cardIds.Clear();

    public void addCard(CardPosition cardPosition, bool isOpen, VirtualSolitaireStack stack)
    {
        cardPosition.checkValid();
        addCards(cardPosition.cardIds, cardPosition.deckIndex, isOpen, stack);
    }

    public void addCards(List<int> cardIds, int deckIndex, bool isOpen, VirtualSolitaireStack stack)
    {
        foreach (int cardId in cardIds)
            addCard(cardId, deckIndex, isOpen, stack);
    }

    /// <summary>
    /// A duplicate is logged and returns null before either the pile or the stack changes, so
    /// addCards skips it and carries on with the rest of the run.
    /// </summary>
    public VirtualCard? addCard(int cardId, int deckIndex, bool isOpen, VirtualSolitaireStack stack)
    {
        if (existCard(cardId))
        {
            Console.error("Failed addCard, already exist card id {0} in {1}", cardId, stack.type);
            return null;
        }

        var card = new VirtualCard(cardId, deckIndex, isOpen);
        m_cardIds.Add(cardId);
        stack.addCard(card);
        return card;
    }

    /// <summary>Appends a card whose object the stack already owns.</summary>
    public void addCard(int cardId) => m_cardIds.Add(cardId);

    public void insertToFirst(int cardId)
    {
        if (existCard(cardId))
            Console.error("Failed insert first card, already exist card id {0}", cardId);
        else
            m_cardIds.Insert(0, cardId);
    }

    /// <summary>The card and all above it; empty when the pile does not hold the card.</summary>
    public List<int> getUntilLast(int cardId) => [.. m_cardIds.SkipWhile(id => id != cardId)];

    public List<int> removeUntilLast(int cardId, VirtualSolitaireStack stack)
    {
        // An id that is not in the pile gives an empty run, and the removal below then takes
        // nothing. In the pile 4, 9, 2, removing from 9 takes the last two ids and returns 9, 2 in
        // that order, ready to be appended elsewhere.
        var run = getUntilLast(cardId);
        run.ForEach(stack.removeCard);
        m_cardIds.RemoveRange(m_cardIds.Count - run.Count, run.Count);
        return run;
    }

    public void removeByIndex(int cardIndex) => m_cardIds.RemoveAt(cardIndex);

    public void removeByCardId(int cardId)
    {
        if (!m_cardIds.Remove(cardId))
            Console.error("Failed removeCardId {0}", cardId);
    }

    /// <summary>
    /// The empty check also covers getLastCard, which would otherwise ask for index -1.
    /// </summary>
    public VirtualCard? getCard(int index, VirtualSolitaireStack stack) => isEmpty() ? null : stack.getCard(m_cardIds[index]);

    public VirtualCard? getLastCard(VirtualSolitaireStack stack) => getCard(cardCount - 1, stack);

    public VirtualCard? getFirstCard(VirtualSolitaireStack stack) => getCard(0, stack);

    /// <summary>The face-up run, or null when every card is face down.</summary>
    public List<int>? getOpenCardIds(VirtualSolitaireStack stack) =>
        getFirstOpenCard(stack) is > 0 and int cardId ? getUntilLast(cardId) : null;

    public int getFirstOpenCard(VirtualSolitaireStack stack) => m_cardIds.Find(stack.isOpen);

    /// <summary>
    /// An empty pile counts as having no face-down card.
    /// </summary>
    public bool existCloseCard(VirtualSolitaireStack stack) => !m_cardIds.TrueForAll(stack.isOpen);

    public int getFirstOpenCardWhenExistCloseCard(VirtualSolitaireStack stack) =>
        existCloseCard(stack) ? getFirstOpenCard(stack) : 0;

    public int getCloseCardCount(VirtualSolitaireStack stack) => m_cardIds.Count(id => !stack.isOpen(id));

    /// <summary>
    /// The current id must be in the pile, since its index is used for the write.
    /// </summary>
    public void replaceCardId(int curCardId, int newCardId)
    {
        int index = findIndex(curCardId);
        Console.assert(index >= 0, "Failed replaceCardId, curCardId {0}, newCardId {1}", curCardId, newCardId);
        m_cardIds[index] = newCardId;
    }

    public void swapCardId(int cardId1, int cardId2)
    {
        // Both places are looked up before either is written; a later lookup could find the id
        // just placed. When only one id lies here, only that place changes, so a swap across two
        // piles needs a call on each.
        int index1 = findIndex(cardId1);
        int index2 = findIndex(cardId2);
        if (index1 >= 0)
            m_cardIds[index1] = cardId2;
        if (index2 >= 0)
            m_cardIds[index2] = cardId1;
    }

    public void openLastCard(VirtualSolitaireStack stack)
    {
        if (!isEmpty() && !stack.isOpen(lastCardId))
            stack.setOpen(lastCardId, true);
    }

    /// <summary>Gives each face-down place the shuffle's next id, and one of the objects taken out of the stack.</summary>
    public void setShuffleCardIds(
        int deckIndex, VirtualShuffle shuffle, VirtualSolitaireStack stack, Queue<VirtualCard> closeCards)
    {
        for (int i = 0; i < m_cardIds.Count; i++)
        {
            if (stack.isOpen(m_cardIds[i]))
                continue;

            // The queue must hold an object for each face-down place, since Dequeue throws when it
            // runs out. With 7, 3, 12 and only 12 face up, the first two places take the next two
            // ids and 12 stays put.
            var card = closeCards.Dequeue();
            card.id = m_cardIds[i] = shuffle.pop();
            card.deckIndex = deckIndex;
            stack.addCard(card);
        }
    }
}
