/*
 * Runs the checks, the payment and the changes in that order, so a refusal adds no pack and no
 * mission progress.
 */
namespace Game;

/// <summary>Adds a pack, with none of its cards collected. Only a star pack costs anything.</summary>
public sealed class VirtualProtocolBuyCardPack : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualCardDB cardDB) || !read(out VirtualItemDB itemDB) || !read(out VirtualMissionDB missionDB))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getRow<CardPackRow>(eTable.CardPack, ((C2S_BuyCardPack)c2s).packId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        // addCardPack only logs a pack already owned and returns, so without this test the stars
        // would be spent for nothing.
        if (cardDB.isExistCardPackId(row.id))
            return fail(eProtocolError.AlreadyExistCardPack);

        VirtualItem? star = null;
        if (row.buyType == eCardPackBuy.Star && !spend(itemDB, eItem.Star, row.buyCount, out star, out var error))
            return warn(error);

        cardDB.addCardPack(row.id);
        // Counted before the reply is built, because isCompleteMission is read from the updated
        // missions.
        missionDB.incCurValue(eMainMission.Card, (int)eSubCardMission.Collect);
        mark(cardDB, missionDB);
        return new S2C_BuyCardPack { item = star, isCompleteMission = missionDB.missions.isExistCompleted() };
    }
}
