/*
 * Keeps one gate for each placement id and creates it on the first question about that id, so that
 * showing and all the queries go through getData. A backup takes in only the gates created so far,
 * and a restore writes only to those.
 */
namespace Game;

/// <summary>The gates of the placements that this run has asked about. One without a row is always shut.</summary>
public sealed class AdsController
{
    private readonly OrderedDictionary<int, AdsControllerData> m_datas = [];

    /// <summary>
    /// Without a row the callback still gets its closing call, at once and without success, so the
    /// requester is not left waiting.
    /// </summary>
    public void show(int tableId, GameAdsManager adsMgr, AdsPlacementCallback callback)
    {
        Console.assert(tableId > 0, "tableId is {0}", tableId);
        if (getData(tableId) is { } data)
            data.show(adsMgr, callback);
        else
            callback(true, false);
    }

    public bool isEnable(int tableId) => getData(tableId)?.isEnable() ?? false;

    public bool isNextEnable(int tableId) => getData(tableId)?.isNextEnable() ?? false;

    public long getCoolTime(int tableId)
    {
        if (getData(tableId) is { } data)
            return data.getCoolTime();

        Log.info($"failed getCoolTime, tableId {tableId}");
        return 0;
    }

    public AdsControllerData? getData(int tableId)
    {
        var tables = GameTableManager.instance;
        // Only a found row is kept. An id without one is looked up in the table again on each
        // call, and gives null.
        if (!m_datas.ContainsKey(tableId) && tables.existRow(eTable.AdsController, tableId))
            m_datas[tableId] = new AdsControllerData(tables.row<AdsControllerRow>(eTable.AdsController, tableId));
        return m_datas.GetValueOrDefault(tableId);
    }

    public string getCloudData(string cryptIv, string cryptKey)
    {
        var cloudData = new AdsCloudData { datas = [.. m_datas.Values.Select(data => data.getCloudData())] };
        return AES.Encode(Json.write(cloudData), cryptIv, cryptKey);
    }

    /// <summary>Entries for placements that this run has not asked about are skipped.</summary>
    public void setCloudData(AdsCloudData cloudData)
    {
        foreach (var entry in cloudData.datas)
            m_datas.GetValueOrDefault(entry.tableId)?.setCloudData(entry);
    }
}
