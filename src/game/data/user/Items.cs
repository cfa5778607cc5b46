namespace Game;

/// <summary>The items that the displays show, copied from replies. The land matters only for hearts.</summary>
public sealed class Items
{
    private readonly VirtualItems m_items = new();

    /// <summary>Replaces everything held.</summary>
    public void set(VirtualItems items) => m_items.set(items);

    public void set(VirtualItem item, int landId) => m_items.set(item, landId);

    public void add(VirtualItems items, int landId) => m_items.add(items, landId);

    public void add(eItem itemType, int count, int landId) => m_items.add(itemType, count, landId);

    public VirtualItem? find(eItem itemId, int landId) => m_items.find(itemId, landId);

    public bool exist(eItem itemId, int landId) => m_items.isExist(itemId, landId);

    public bool enough(eItem itemId, int minCount, int landId) => m_items.enough(itemId, minCount, landId);

    public long count(eItem itemId, int landId) => m_items.count(itemId, landId);
}
