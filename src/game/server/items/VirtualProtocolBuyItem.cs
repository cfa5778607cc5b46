/*
 * Looks up the offer's row, takes its price, then grants what it sells through grantAndBuild,
 * where hearts are spent at once on the play land's next objects. The reply collects the stars
 * left and the item's final count. Each failure returns before the lazy databases are updated at
 * the end.
 */
namespace Game;

/// <summary>Buys a shop offer, with stars or an advertisement as its row says.</summary>
public sealed class VirtualProtocolBuyItem : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        if (tables.getRow<ShopRow>(eTable.Shop, ((C2S_BuyItem)c2s).shopId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        if (!readBuildDBs(out var dbs) || !read(out VirtualAdsDB adsDB))
            return fail(eProtocolError.FailedFindDB);

        var reply = new S2C_BuyItem { items = new VirtualItems(), isNoAds = adsDB.isNoAds };
        // An offer whose buytype is None never reaches grantAndBuild, so its land fields are
        // filled here.
        describeLands(dbs.land, reply);

        int amount = row.buyValue;
        if (row.purchaseType == eShopPurchase.Ads)
        {
            dbs.mission.checkShowAdsMission(row.buytype);
            mark(dbs.mission);
            // Only hearts depart from buyValue: they come to 0 once the play land has nothing left
            // to build.
            if (row.buytype == eItem.Heart)
                amount = dbs.land.lands.isCompletePlayLand() ? 0 : row.getAdsHeartBuyValue();
        }
        else if (row.purchaseType == eShopPurchase.Star)
        {
            if (!spend(dbs.item, eItem.Star, row.purchaseValue, out var star, out var shortage))
                return warn(shortage);

            reply.items.set(star, 0);
        }

        if (row.buytype != eItem.None)
        {
            var error = grantAndBuild(dbs, row.buytype, amount, reply, out var item);
            if (error != eProtocolError.None)
                return fail(error);

            // Copies the count left after building, under the record's own land, into the reply's
            // separate list.
            reply.items.set(item, item.landId);
        }

        // A purchase made during a deal must not wait for the end of the deal to be stored.
        server.updateVirtualLazyDB();
        reply.isCompleteMission = dbs.missions.isExistCompleted();
        return reply;
    }
}
