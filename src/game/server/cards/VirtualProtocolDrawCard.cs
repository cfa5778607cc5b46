/*
 * Draws random uncollected cards in two steps: drawCard picks them and setCard records them.
 * Payment comes before both, so a refused payment changes neither the pack nor the missions.
 */
namespace Game;

/// <summary>Collects cards of the selected pack, for stars or an advertisement.</summary>
public sealed class VirtualProtocolDrawCard : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        var request = (C2S_DrawCard)c2s;
        if (!read(out VirtualCardDB cardDB) || !read(out VirtualItemDB itemDB) || !read(out VirtualMissionDB missionDB))
            return fail(eProtocolError.FailedFindDB);

        var pack = cardDB.getSelectCardPack();
        if (request.drawCount <= 0 || pack.isFull())
            return fail(eProtocolError.NoMoreCardToDraw);

        VirtualItem? star = null;
        if (!request.isShowAds)
        {
            if (tables.getRow<ConstantRow>(eTable.Constant, (int)eConstantId.NeedCarDrawStarCount) is not { } price)
                return fail(eProtocolError.FailedFindTableRow);

            // The cast to long keeps a large count from overflowing: 50,000 cards at 50,000 stars
            // is 2,500,000,000, beyond an int.
            long cost = request.isTutorial ? 0 : (long)request.drawCount * price.value;
            if (!spend(itemDB, eItem.Star, cost, out star, out var error))
                return warn(error);
        }

        // checkFirstDrawCatCardPack clears its flag as it answers, so it is asked only after the
        // payment has gone through.
        var cardIds = pack.drawCard(request.drawCount, cardDB.checkFirstDrawCatCardPack());
        pack.setCard(cardIds);
        // Counts the cards drawn, not those asked for: 5 asked with 3 left adds 3.
        missionDB.addCurValue(eMainMission.Card, (int)eSubCardMission.Drawing, cardIds.Count);
        mark(cardDB, missionDB);
        return new S2C_DrawCard
        {
            star = star,
            cardIds = cardIds,
            cardPack = pack,
            isCompleteMission = missionDB.missions.isExistCompleted(),
        };
    }
}
