namespace Game;

/// <summary>An offer in the shop's item tab.</summary>
public sealed class ShopRow : TableRow
{
    public int nameId { get; private set; }
    public int explainId { get; private set; }
    public eItem buytype { get; private set; }

    /// <summary>The count bought. For hearts paid with an ad it is a percentage of the next object's price.</summary>
    public int buyValue { get; private set; }

    public eShopPurchase purchaseType { get; private set; }

    /// <summary>The price in stars, or the <see cref="eAdsController"/> of an offer paid with an ad.</summary>
    public int purchaseValue { get; private set; }

    public IReadOnlyList<int> enableBuyLandIds { get; private set; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        nameId = toInt(cells, ref i);
        explainId = toInt(cells, ref i);
        buytype = (eItem)toInt(cells, ref i);
        buyValue = toInt(cells, ref i);
        purchaseType = (eShopPurchase)toInt(cells, ref i);
        purchaseValue = toInt(cells, ref i);
        enableBuyLandIds = toList<int>(cells, ',', ref i) ?? [];
    }

    public bool isEnableLand(int landId) => enableBuyLandIds.Contains(landId);

    public List<int> getEnableBuyLandIds() => [.. enableBuyLandIds];

    /// <summary>The hearts that this offer's ad pays now; 0 when the play land has nothing left to build.</summary>
    public int getAdsHeartBuyValue()
    {
        var lands = User.instance.lands;
        int nextId = lands.getPlayNextLandObjectId();
        if (nextId == 0)
            return 0;
        var next = GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, nextId);
        return next.getNeedHeart(lands.isOpenInGoldPlayLand()) * buyValue / 100;
    }
}
