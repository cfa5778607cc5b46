namespace Game;

/// <summary>A design of the 52 card faces, and how it is obtained.</summary>
public sealed class CardPackRow : TableRow
{
    public int nameId { get; private set; }
    public string logName { get; private set; } = "";
    public int iconId { get; private set; }
    public eCardPackBuy androidBuyType { get; private set; }
    public eCardPackBuy iosBuyType { get; private set; }

    /// <summary>The price in stars.</summary>
    public int buyCount { get; private set; }

    /// <summary>The partner app whose installation grants a <c>Package</c> pack.</summary>
    public string packageName { get; private set; } = "";

    public int appSotreId { get; private set; }

    public eCardPackBuy buyType => androidBuyType;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        nameId = toInt(cells, ref i);
        logName = toString(cells, ref i);
        iconId = toInt(cells, ref i);
        androidBuyType = (eCardPackBuy)toInt(cells, ref i);
        iosBuyType = (eCardPackBuy)toInt(cells, ref i);
        buyCount = toInt(cells, ref i);
        packageName = toString(cells, ref i);
        appSotreId = toInt(cells, ref i);
    }
}
