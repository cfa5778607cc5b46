/*
 * Adds a lookup by item type, which gives null for a type without a row.
 */
namespace Game;

/// <summary>The items, by type.</summary>
public sealed class ItemTable : Table<ItemRow>
{
    private Dictionary<eItem, ItemRow> m_rowsByType = [];

    public ItemRow? getRow(eItem itemType) => m_rowsByType.GetValueOrDefault(itemType);

    /// <summary>
    /// Throws if two rows share a type.
    /// </summary>
    protected override void loadDone() => m_rowsByType = rows.ToDictionary(row => row.type);
}
