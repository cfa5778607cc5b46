namespace Game;

/// <summary>Something that hearts build in a land. A land's objects have consecutive ids and are built in that order.</summary>
public sealed class LandObjectRow : TableRow
{
    public int landId { get; private set; }
    public string logName { get; private set; } = "";
    public int needHeartAndroid { get; private set; }
    public int needHeartIos { get; private set; }

    /// <summary>The price in a land that was opened with stars.</summary>
    public int saleNeedHeart { get; private set; }

    public int mainModelId { get; private set; }
    public int nextId { get; private set; }

    public bool isLast => nextId == 0;

    public int needHeart =>
        DebugSettings.instance is { isDebug: true, solitaire.needHeartPlatform: DebugSettings.Solitaire.ePlatform.Ios }
            ? needHeartIos
            : needHeartAndroid;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        landId = toInt(cells, ref i);
        logName = toString(cells, ref i);
        needHeartAndroid = toInt(cells, ref i);
        needHeartIos = toInt(cells, ref i);
        saleNeedHeart = toInt(cells, ref i);
        mainModelId = toInt(cells, ref i);
        nextId = toInt(cells, ref i);
    }

    public int getNeedHeart(bool isOpenInGold) => isOpenInGold ? saleNeedHeart : needHeart;
}
