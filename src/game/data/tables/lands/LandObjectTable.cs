namespace Game;

/// <summary>The land objects, by land. A land without objects answers 0 to everything.</summary>
public sealed class LandObjectTable : Table<LandObjectRow>
{
    private Dictionary<int, int[]> m_idsByLand = [];

    /// <summary>The land's objects in the order they are built.</summary>
    public IReadOnlyList<int> getIdsByLand(int landId) => m_idsByLand.GetValueOrDefault(landId, []);

    public IEnumerator<int> getIdEnumeratorByLand(int landId) => getIdsByLand(landId).GetEnumerator();

    public int getLandObjectCount(int landId) => getIdsByLand(landId).Count;

    public int getFirstLandObjectId(int landId) => getIdsByLand(landId).FirstOrDefault();

    public int getLastLandObjectId(int landId) => getIdsByLand(landId).LastOrDefault();

    /// <summary>The share of its land, 0 to 1, that is built once this object is; 0 for no object.</summary>
    public float getLoadPercent(int landObjectId)
    {
        Console.assert(landObjectId >= 0, "Invalid landObjectId {0}", landObjectId);
        if (landObjectId <= 0)
            return 0;
        int landId = this[landObjectId].landId;
        return (landObjectId - getFirstLandObjectId(landId) + 1) / (float)getLandObjectCount(landId);
    }

    public string getLoadPercentText(int landObjectId) => $"{getLoadPercent(landObjectId) * 100:0.0}%";

    protected override void loadDone() =>
        m_idsByLand = rows.GroupBy(row => row.landId, row => row.id)
            .ToDictionary(land => land.Key, land => land.Order().ToArray());
}
