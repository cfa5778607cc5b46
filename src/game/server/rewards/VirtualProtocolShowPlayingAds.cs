/*
 * Loads all four stores up front, then pays by the requested reward type. The item case grants at
 * once, while the card case passes its limit and stock checks before it changes anything. Both
 * update the missions, which are marked and checked for completion after the switch.
 */
namespace Game;

/// <summary>Pays for the walking cat's advertisement: a few play items, or a card for a pack.</summary>
public sealed class VirtualProtocolShowPlayingAds : VirtualGameProtocol
{
    private static readonly eItem[] PLAY_ITEMS = [eItem.Shuffle, eItem.Hint, eItem.Undo];

    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualItemDB itemDB) || !read(out VirtualMissionDB missionDB) || !read(out VirtualAdsDB adsDB) ||
            !read(out VirtualCardDB cardDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        if (tables.getRow<PlayingAdsRow>(eTable.PlayingAds, 1) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);

        var reply = new S2C_ShowPlayingAds();
        switch (((C2S_ShowPlayingAds)c2s).rewardType)
        {
            case ePlayingAdsReward.Item:
                var itemType = SystemHelper.pickRand(PLAY_ITEMS);
                // The count depends on the item picked, so the pick must come first and be used
                // for the row, the grant and the mission alike.
                reply.item = grant(itemDB, itemType, row.getCount(itemType));
                missionDB.checkShowAdsMission(itemType);
                break;

            case ePlayingAdsReward.Card:
                if (adsDB.dailyDrawCardCount >= row.maxDailyDrawCardShow)
                    return fail(eProtocolError.NotAnymoreShowAds);
                if (cardDB.getRandCardPackWithCardToDraw() is not { } pack)
                    return fail(eProtocolError.NoMoreCardToDrawAndGoToShop);

                reply.cardPack = pack;
                reply.cardIds = pack.drawCard(1, cardDB.checkFirstDrawCatCardPack(pack.packId));
                // The ids just drawn go back into the same pack, and cardDB is marked below
                // because of it.
                pack.setCard(reply.cardIds);
                adsDB.isActiveDailyDrawCard = false;
                // Incremented before it is copied: a stored 2 becomes 3, and the reply says 3.
                reply.drawCardShowCount = ++adsDB.dailyDrawCardCount;
                missionDB.addCurValue(eMainMission.Card, (int)eSubCardMission.Drawing, reply.cardIds.Count);
                mark(cardDB, adsDB);
                break;
        }

        mark(missionDB);
        reply.isCompleteMission = missionDB.missions.isExistCompleted();
        return reply;
    }
}
