/*
 * Holds the player's items in one VirtualItems and fills it from the default item table when the
 * database is initialized, so that table must be available by then.
 */
namespace Game;

/// <summary>The hearts, stars and play items that the player holds.</summary>
public sealed class VirtualItemDB : IGameDB
{
    private VirtualItems m_items = new();

    public static eVirtualDB key => eVirtualDB.ITEM;
    public VirtualItems items => m_items;

    public string getName() => key.ToString();

    public bool isWhole() => m_items.isWhole();

    public void initialize() => setDefaultItem();

    public void setDefaultItem()
    {
        foreach (var row in GameTableManager.instance.rows<DefaultItemRow>(eTable.DefaultItem))
            m_items.add(row.itemId, row.count, 0);
    }
}
