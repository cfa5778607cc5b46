/*
 * Sets the foundation's rules on top of the shared stack behaviour: only a pile's top card can be
 * taken, and a card can land on an empty pile only as an ace, or else as the successor of the top
 * card.
 */
namespace Game;

/// <summary>The four piles, built up by suit from the ace. Cards come and go one at a time.</summary>
public sealed class VirtualFoundation : VirtualSolitaireStack
{
    public override eStack type => eStack.Foundation;

    public override void setting(SettingCards settingCards)
    {
        clear();
        for (int i = 0; i < Constant.FOUNDATION_DECK_COUNT; i++)
            addDeck(new VirtualDeck());
    }

    public override bool isCanTake(int cardId, int deckIndex) =>
        base.isCanTake(cardId, deckIndex) && getDeck(deckIndex).lastCardId == cardId;

    public override bool isAcceptCardCount(int count) => count == 1;

    public override bool isCanMoveToDestDeck(CardRow srcCardRow, int destDeckIndex)
    {
        var deck = getDeck(destDeckIndex);
        return deck.isEmpty() ? srcCardRow.isA : isCanMoveSrcToDest(srcCardRow, VirtualCard.getRow(deck.lastCardId));
    }

    /// <summary>
    /// The destination row names its own successor, so the check is one-way: swapping the arguments
    /// asks a different question.
    /// </summary>
    public override bool isCanMoveSrcToDest(CardRow srcCardRow, CardRow destCardRow) =>
        destCardRow.suit == srcCardRow.suit && destCardRow.nextId == srcCardRow.id;

    public int getRemainCardCount() => Constant.MAX_CARD_COUNT - cardCount;
}
