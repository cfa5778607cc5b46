namespace Game;

/// <summary>The ids that an ad network knows one advertising unit by.</summary>
public sealed class AdsIdRow : TableRow
{
    private string m_unitId = "";

    public AdsUnit.eCom com { get; private set; }
    public eAdsDevice device { get; private set; }
    public AdsUnit.eUnit unit { get; private set; }
    public int unitIndex { get; private set; }
    public string appId { get; private set; } = "";
    public string testUnitId { get; private set; } = "";

    /// <summary>The id to request ads with: the test id while the settings ask for test ads.</summary>
    public string unitId => GameSettings.instance.ads.isTest ? testUnitId : m_unitId;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        com = (AdsUnit.eCom)toInt(cells, ref i);
        device = (eAdsDevice)toInt(cells, ref i);
        unit = (AdsUnit.eUnit)toInt(cells, ref i);
        unitIndex = toInt(cells, ref i);
        appId = toString(cells, ref i);
        m_unitId = toString(cells, ref i);
        testUnitId = toString(cells, ref i);
    }
}
