/*
 * Moves face-down tableau cards to the waste and lists each move in the reply. The test for a
 * face-down card comes before the payment, so no stars are spent when there is nothing to bring.
 */
namespace Game;

/// <summary>Brings a buried card into the stock for stars, or up to two for an advertisement.</summary>
public sealed class VirtualProtocolMagicMove : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        var solitaire = solitaireDB.solitaire;
        int closeCount = solitaire.getCloseCardCount(eStack.Tableau);
        if (closeCount == 0)
            return fail(eProtocolError.FailedFindCard);

        var reply = new S2C_MagicMove { moveCardDatas = [] };
        int price = tables.getConstantValue(eConstantId.MagicMoveStarCount);
        int count = 1;
        // An advertisement replaces the price and brings two cards once closeCount reaches the
        // table's threshold, one below it; stars always buy one.
        if (((C2S_MagicMove)c2s).isShowAds)
            count = closeCount >= tables.getConstantValue(eConstantId.NumberOfCloseCardWithTwoMagicOpen) ? 2 : 1;
        else if (!spend(itemDB, eItem.Star, price, out reply.star, out var error))
            return fail(error);

        // Ends early when popMagicMoveCard finds no further card, so the reply may hold fewer than
        // count.
        while (reply.moveCardDatas.Count < count && solitaire.popMagicMoveCard() is { } card)
        {
            reply.moveCardDatas.Add(new MoveCardData(card.id, 0, card.deckIndex, eStack.Tableau)
            {
                destCardIds = [card.id],
                destDeckIndex = 0,
                destStackType = eStack.Waste,
            });
        }

        solitaire.isCheckedMagicMove = false;
        mark(solitaireDB);
        return reply;
    }
}
