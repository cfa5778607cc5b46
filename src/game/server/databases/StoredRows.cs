namespace Game;

/// <summary>
/// The rows of the game's tables that a save may name: lands, their objects, card packs and card backs. The store is judged
/// before the game loads its tables, so these few are read here, once in a run, as the game reads them.
/// </summary>
internal static class StoredRows
{
    private static readonly RunLocal<Dictionary<eTable, ITable>> m_tables = new(() => []);

    public static bool exists(eTable key, int id) => id > 0 && tableOf(key).existRow(id);

    /// <summary>0 when the table has no such object.</summary>
    public static int landOf(int landObjectId) =>
        exists(eTable.LandObject, landObjectId) && tableOf(eTable.LandObject).getRow(landObjectId) is LandObjectRow row ? row.landId : 0;

    private static ITable tableOf(eTable key)
    {
        var tables = m_tables.value;
        if (!tables.TryGetValue(key, out var table))
        {
            table = key switch
            {
                eTable.Land => new LandTable(),
                eTable.LandObject => new LandObjectTable(),
                eTable.CardPack => new CardPackTable(),
                eTable.CardBack => new CardBackTable(),
                _ => throw new ArgumentOutOfRangeException(nameof(key), key, "A save names no row of this table."),
            };
            var cipher = AESSettings.instance.table;
            table.load($"Table/{key}Table", cipher.iv, cipher.key);
            tables[key] = table;
        }
        return table;
    }
}
