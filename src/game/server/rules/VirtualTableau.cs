/*
 * Deals the piles and supplies the move rule that the base class's searches for an accepting pile
 * call.
 */
namespace Game;

/// <summary>The seven piles, built down in alternating colours. An empty pile takes a king.</summary>
public sealed class VirtualTableau : VirtualSolitaireStack
{
    public override eStack type => eStack.Tableau;

    public override void setting(SettingCards settingCards)
    {
        // dealDeck stamps each card with the current pile count, so the list must be empty for
        // pile i to get index i.
        clear();
        for (int i = 0; i < Constant.TABLEAU_DECK_COUNT; i++)
        {
            dealDeck(settingCards, i + 1);
            getDeck(i).openLastCard(this);
        }
    }

    public override bool isCanMoveToDestDeck(CardRow srcCardRow, int destDeckIndex)
    {
        var deck = getDeck(destDeckIndex);
        return deck.isEmpty() ? srcCardRow.isK : isCanMoveSrcToDest(srcCardRow, VirtualCard.getRow(deck.lastCardId));
    }

    public override bool isCanMoveSrcToDest(CardRow srcCardRow, CardRow destCardRow) =>
        destCardRow.number == srcCardRow.number + 1 && destCardRow.color != srcCardRow.color;
}
