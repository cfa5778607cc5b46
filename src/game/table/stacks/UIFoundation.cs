/*
 * Hands cards to the piles as the base does, then flashes the receiving pile, for a single moved
 * card and a pushed run alike.
 */
using Tavlib;

namespace Game;

/// <summary>The four piles that are built up by suit. Each greets a card with a flash.</summary>
public sealed class UIFoundation : UIStack
{
    [Authored] private Node m_deckParent = null!;
    [Authored] private List<UIAddCardEffect> m_addCardEffects = [];

    public override eStack stackType => eStack.Foundation;

    public override void initialize() => m_addCardEffects.ForEach(effect => effect.initialize());

    /// <summary>
    /// The hand's number is the index, so the places must be listed in the order of eHand.
    /// </summary>
    public override void setHand(eHand hand) => UGUIHelper.setParent(m_deckHands[(int)hand], m_deckParent);

    public override void moveCard(UICard card)
    {
        base.moveCard(card);
        runAddCardEffect(card.deckIndex);
    }

    public override void pushCard(List<UICard> cards)
    {
        base.pushCard(cards);
        runAddCardEffect(cards[0].deckIndex);
    }

    private void runAddCardEffect(int index)
    {
        // An effect that is still active is not restarted.
        if (!m_addCardEffects[index].node.activeSelf)
            m_addCardEffects[index].run(false);
    }
}
