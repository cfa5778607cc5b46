using Tavlib;

namespace Game;

/// <summary>One pile of card objects, bottom first. A popped card belongs to the caller until it is pushed again.</summary>
public abstract class UIDeck : DisposableBehaviour
{
    protected readonly List<UICard> m_cards = [];

    private readonly CardShaker m_shaker = new();

    public IReadOnlyList<UICard> cards => m_cards;
    public int cardCount => m_cards.Count;

    public bool isEmpty() => m_cards.Count == 0;

    public UICard getCard(int index) => m_cards[index];

    public UICard? getLastCard() => m_cards.LastOrDefault();

    public UICard? findCard(int cardId) => m_cards.Find(card => card.id == cardId);

    public bool existCard(int cardId) => cardIdToIndex(cardId) >= 0;

    public int cardIdToIndex(int cardId) => m_cards.FindIndex(card => card.id == cardId);

    public int getCloseCardCount() => m_cards.Count(card => !card.isOpen);

    /// <summary>The card that follows the top one in its suit; 0 for an empty pile or a king.</summary>
    public int getNextLastCardId() => getLastCard() is { } top ? VirtualCard.getRow(top.id).nextId : 0;

    public virtual Vector3 getPushPosition() => node.position;

    public Vector3 getCardPosition(int cardId) => findCard(cardId)?.node.position ?? Vector3.Zero;

    public Vector3 getLastCardPosition() => (getLastCard()?.node ?? node).position;

    public void clear()
    {
        m_shaker.stop();
        m_cards.ForEach(card => card.Dispose());
        m_cards.Clear();
    }

    public void clearCardDontDispose() => m_cards.Clear();

    public void setting(VirtualDeck deck, eStack stackType, VirtualSolitaireStack stack)
    {
        clear();
        foreach (int cardId in deck.getCardIdEnumerator())
            addCard(stack.getCard(cardId)!, stackType);
    }

    /// <summary>Makes the card's object and lays it on top.</summary>
    public virtual UICard addCard(VirtualCard card, eStack stackType)
    {
        var made = GameResourceManager.instance.loadCard(node, card, stackType);
        addCard(made);
        return made;
    }

    /// <summary>Lists a card that already hangs under the pile.</summary>
    public void addCard(UICard card) => insertCard(m_cards.Count, card);

    /// <inheritdoc cref="addCard(UICard)"/>
    public void insertCard(int index, UICard card)
    {
        if (existCard(card.id))
            return;
        m_cards.Insert(index, card);
        renumber(index);
    }

    public virtual void pushCard(List<UICard> cards, bool isResetTransform) =>
        cards.ForEach(card => pushCard(card, isResetTransform));

    /// <param name="isResetTransform">False leaves the card where it is on the screen.</param>
    public void pushCard(UICard card, bool isResetTransform)
    {
        addCard(card);
        UGUIHelper.setParent(node, card.node, false, isResetTransform, isResetTransform, isResetTransform);
    }

    /// <summary>Returns the card to the pool and turns up the top one.</summary>
    public virtual void removeCard(int cardId)
    {
        if (popCard(cardId, false) is not { } card)
            return;
        card.Dispose();
        openLastCard();
    }

    /// <param name="isReposition">Whether the cards above it close the gap, in a pile that shows one.</param>
    public virtual UICard? popCard(int cardId, bool isReposition)
    {
        int index = cardIdToIndex(cardId);
        if (index < 0)
            return null;

        var card = m_cards[index];
        m_cards.RemoveAt(index);
        renumber(index);
        return card;
    }

    /// <summary>Takes out the card and all that lie on it, bottom first.</summary>
    public List<UICard> popCardToLast(int cardId)
    {
        int index = cardIdToIndex(cardId);
        if (index < 0)
            return [];

        m_shaker.stop();
        var run = m_cards[index..];
        m_cards.RemoveRange(index, run.Count);
        return run;
    }

    public UICard? popLastCard(int cardId) => getLastCard()?.id == cardId ? popCard(cardId, false) : null;

    public void openLastCard() => getLastCard()?.turnOpenCard();

    public void closeCard(int cardId) => findCard(cardId)?.turnCloseCard();

    /// <summary>Whether a run dragged here is meant for the pile. The server decides whether it may lie there.</summary>
    public virtual bool isCollision(CardRow colliderCardRow, Vector3 colliderPosition) => false;

    public void shuffle(VirtualShuffle shuffle, eStack stackType, int deckIndex)
    {
        foreach (var (cardIndex, card) in m_cards.Index())
            card.shuffle(shuffle, stackType, deckIndex, cardIndex);
    }

    public void shakeNotMoveCard(int cardId)
    {
        if (cardIdToIndex(cardId) is >= 0 and int index)
            m_shaker.shake(this, m_cards[index..]);
    }

    /// <summary>Tests against the top card, or against the empty place when the dragged card could start a pile.</summary>
    protected bool isCollision(Vector3 colliderPosition, bool canStartPile) =>
        getLastCard()?.isCollision(colliderPosition) ??
        (canStartPile && CollisionHelper.isCardCollision(colliderPosition, node.rect));

    private void renumber(int startIndex)
    {
        for (int i = startIndex; i < m_cards.Count; i++)
            m_cards[i].deckSiblingIndex = i;
    }
}
