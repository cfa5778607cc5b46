/*
 * Keeps each card's place in step with the cards beneath it. The base class handles the list, and
 * the overrides here lay out the cards from the first index that changed.
 */
namespace Game;

/// <summary>A tableau pile: it starts with a king and fans downwards, however long it gets.</summary>
public sealed class UITableauDeck : UIDeck
{
    public override Vector3 getPushPosition() => getLayoutPosition(m_cards.Count);

    public override UICard addCard(VirtualCard card, eStack stackType)
    {
        var made = base.addCard(card, stackType);
        repositionCards(m_cards.Count - 1);
        return made;
    }

    /// <summary>Adds the card and flies it in from the throw position.</summary>
    public void throwCard(VirtualCard card, Vector3 throwPosition, eStack stackType, Action? callback) =>
        addCard(card, stackType).throwCard(throwPosition, callback);

    public override void pushCard(List<UICard> cards, bool isResetTransform)
    {
        // Taken before the base call lengthens the list, so that only the new cards are laid out.
        int startIndex = m_cards.Count;
        base.pushCard(cards, isResetTransform);
        if (isResetTransform)
            repositionCards(startIndex);
    }

    /// <summary>The cards that lie on it go with it.</summary>
    public override void removeCard(int cardId)
    {
        // Without this test, a card that is not here would still turn up the top one.
        if (!existCard(cardId))
            return;
        popCardToLast(cardId).ForEach(card => card.Dispose());
        openLastCard();
    }

    public override UICard? popCard(int cardId, bool isReposition)
    {
        // Looked up before the card leaves, as its id cannot be found afterwards. The same index
        // then names the card that moved down into the gap.
        int index = cardIdToIndex(cardId);
        var card = base.popCard(cardId, isReposition);
        if (card != null && isReposition)
            repositionCards(index);
        return card;
    }

    public override bool isCollision(CardRow colliderCardRow, Vector3 colliderPosition) =>
        isCollision(colliderPosition, colliderCardRow.isK);

    private void repositionCards(int startIndex)
    {
        for (int i = startIndex; i < m_cards.Count; i++)
            m_cards[i].node.position = getLayoutPosition(i);
    }

    /// <summary>
    /// Sums the offsets of the cards beneath, which depend on whether each is open: index 0 lies on
    /// the pile's node, index 3 adds the offsets of cards 0, 1 and 2.
    /// </summary>
    private Vector3 getLayoutPosition(int cardIndex)
    {
        var settings = GameSettings.instance.solitaire.tableau;
        return node.position + Vector3.UnitY * m_cards.Take(cardIndex).Sum(card => settings.getCardOffetY(card.isOpen));
    }
}
