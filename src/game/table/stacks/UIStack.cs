using Tavlib;

namespace Game;

/// <summary>One kind of card place on the table, and its piles.</summary>
public abstract class UIStack : DisposableBehaviour
{
    [Authored] protected List<UIDeck> m_decks = [];

    /// <summary>Where the piles lie for each <see cref="eHand"/>, in the kinds that move with the hand.</summary>
    [Authored] protected List<Node> m_deckHands = [];

    public abstract eStack stackType { get; }
    public int deckCount => m_decks.Count;
    public IReadOnlyList<UIDeck> decks => m_decks;

    /// <summary>Every card that the stack holds, in a pile or not.</summary>
    public virtual IEnumerable<UICard> cards => m_decks.SelectMany(deck => deck.cards);

    public virtual void initialize()
    {
    }

    public virtual void setting(VirtualSolitaireStack stack, int settingCount, bool isContinue)
    {
        for (int i = 0; i < stack.deckCount; i++)
            m_decks[i].setting(stack.getDeck(i), stackType, stack);
    }

    public virtual void endPlay()
    {
    }

    public virtual void clear() => m_decks.ForEach(deck => deck.clear());

    public virtual void setHand(eHand hand)
    {
    }

    public UIDeck getDeck(int deckIndex) => m_decks[deckIndex];

    public int getCardCount(int deckIndex) => m_decks[deckIndex].cardCount;

    public int getAllCardCount() => cards.Count();

    public int getCloseCardCount() => m_decks.Sum(deck => deck.getCloseCardCount());

    public bool existCard(int cardId) => m_decks.Exists(deck => deck.existCard(cardId));

    public UICard? getLastCard(int deckIndex) => m_decks.ElementAtOrDefault(deckIndex)?.getLastCard();

    public int getNextLastCardId(int deckIndex) => m_decks[deckIndex].getNextLastCardId();

    public Vector3 getDeckPosition(int deckIndex) => m_decks[deckIndex].node.position;

    /// <summary>Where the pile's next card goes.</summary>
    public virtual Vector3 getPushPosition(int deckIndex) => m_decks[deckIndex].getPushPosition();

    public virtual Vector3 getCardPosition(int deckIndex, int cardId) => m_decks[deckIndex].getCardPosition(cardId);

    public virtual Vector3 getLastCardPosition(int deckIndex) => m_decks[deckIndex].getLastCardPosition();

    public void addCard(CardPosition cardPosition, bool isOpen)
    {
        cardPosition.checkValid();
        foreach (int cardId in cardPosition.cardIds)
            m_decks[cardPosition.deckIndex].addCard(new VirtualCard(cardId, cardPosition.deckIndex, isOpen), stackType);
    }

    public void removeCard(CardPosition cardPosition)
    {
        cardPosition.checkValid();
        cardPosition.cardIds.ForEach(m_decks[cardPosition.deckIndex].removeCard);
    }

    /// <summary>Takes a run that has landed on the pile that its first card names.</summary>
    public virtual void pushCard(List<UICard> cards) => m_decks[cards[0].deckIndex].pushCard(cards, false);

    /// <summary>Takes one card that auto-complete has moved, without a sound.</summary>
    public virtual void moveCard(UICard card) => m_decks[card.deckIndex].pushCard(card, false);

    public UICard? popCard(int cardId, int deckIndex, bool isReposition) => m_decks[deckIndex].popCard(cardId, isReposition);

    public virtual List<UICard> popCardToLast(int cardId, int deckIndex) => m_decks[deckIndex].popCardToLast(cardId);

    /// <summary>Takes the card out from wherever it lies, even from under others.</summary>
    public virtual UICard? popCardInAll(int cardId) => m_decks.Find(deck => deck.existCard(cardId))?.popCard(cardId, false);

    /// <summary>Shows what a card that has just left the pile was covering.</summary>
    public virtual void openLastCard(int deckIndex, bool isUndo) => m_decks[deckIndex].openLastCard();

    public void closeCard(int deckIndex, int cardId) => m_decks[deckIndex].closeCard(cardId);

    public void shuffle(VirtualShuffle shuffle)
    {
        for (int i = 0; i < m_decks.Count; i++)
            m_decks[i].shuffle(shuffle, stackType, i);
    }

    public Image getCardImage(int deckIndex, int cardIndex) => m_decks[deckIndex].getCard(cardIndex).getImage();

    /// <inheritdoc cref="UICard.setImage"/>
    public Image setCardImage(int deckIndex, int cardIndex, Image image, bool isSmoothDamp, float smoothTime, Action? callback) =>
        m_decks[deckIndex].getCard(cardIndex).setImage(image, isSmoothDamp, smoothTime, callback);

    public void showCardMark(bool isShow, Color showColor)
    {
        foreach (var card in cards)
            card.showCardMark(isShow, showColor);
    }

    public void refreshCardImage()
    {
        foreach (var card in cards)
            card.setCardImage();
    }

    public virtual void shakeNotMoveCard(int deckIndex, int cardId) =>
        m_decks.ElementAtOrDefault(deckIndex)?.shakeNotMoveCard(cardId);

    public void shakeHintCard(CardData cardData) =>
        m_decks.ElementAtOrDefault(cardData.deckIndex)?.findCard(cardData.cardId)?.shakeHint();

    /// <summary>Offers every pile that the dragged run overlaps as its destination.</summary>
    public void getCollisionData(UIDragCollisionData collisionData)
    {
        foreach (var (deckIndex, deck) in m_decks.Index())
        {
            if (deck.isCollision(collisionData.colliderCardRow, collisionData.colliderPosition))
                collisionData.setCollidedCard(deck.getLastCard(), stackType, deckIndex, deck.node.position);
        }
    }
}
