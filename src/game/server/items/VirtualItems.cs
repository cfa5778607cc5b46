namespace Game;

/// <summary>A list of held items. Every operation takes a land, which matters only for hearts.</summary>
public sealed class VirtualItems
{
    private List<VirtualItem> m_items = [];

    public static int makeValidLandId(eItem itemId, int landId) => itemId == eItem.Heart ? landId : 0;

    public VirtualItem? find(eItem itemId, int landId) =>
        m_items.Find(item => item.id == itemId && item.landId == makeValidLandId(itemId, landId));

    /// <summary>The item's record, which is added with a count of 0 when there is none.</summary>
    public VirtualItem findOrAdd(eItem itemId, int landId)
    {
        Console.assert(itemId != eItem.None, "invalid itemId {0}", itemId);
        if (find(itemId, landId) is not { } item)
            m_items.Add(item = new VirtualItem(itemId, 0, makeValidLandId(itemId, landId)));
        return item;
    }

    public VirtualItem add(eItem itemId, long count, int landId) => set(itemId, this.count(itemId, landId) + count, landId);

    public VirtualItem add(VirtualItem item, int landId) => add(item.id, item.count, landId);

    public void add(VirtualItems items, int landId) => items.forEach(item => add(item, landId));

    public VirtualItem set(eItem itemId, long count, int landId)
    {
        var item = findOrAdd(itemId, landId);
        item.count = count;
        return item;
    }

    public VirtualItem set(VirtualItem item, int landId) => set(item.id, item.count, landId);

    /// <summary>Replaces the list with copies of another's records.</summary>
    public void set(VirtualItems items) => m_items = items.m_items.ConvertAll(item => item.copy());

    /// <summary>Spends, or changes nothing and names the shortage. The callback gets the record only on success.</summary>
    public void use(eItem itemId, long useCount, int landId, Action<eProtocolError, VirtualItem?> callback)
    {
        if (find(itemId, landId) is not { } item)
            callback(eProtocolError.FailedFindTableRow, null);
        else if (item.use(useCount))
            callback(eProtocolError.None, item);
        else
            callback(getShortage(itemId), null);
    }

    /// <summary>
    /// Each record whole and once, and every kind but hearts there: a player holds each from the first launch on, and no
    /// record is ever removed.
    /// </summary>
    public bool isWhole() => m_items.TrueForAll(item => item.isWhole()) && Stored.isEachOnce(m_items.Select(item => (item.id, item.landId)))
        && Enum.GetValues<eItem>().Where(kind => kind is not (eItem.None or eItem.Heart)).All(kind => isExist(kind, 0));

    public long count(eItem itemId, int landId) => find(itemId, landId)?.count ?? 0;

    public bool enough(eItem itemId, long minCount, int landId) => find(itemId, landId)?.enough(minCount) ?? false;

    public bool isExist(eItem itemId, int landId) => find(itemId, landId) != null;

    public VirtualItems copy()
    {
        var items = new VirtualItems();
        items.set(this);
        return items;
    }

    public VirtualItem? copy(eItem itemId, int landId) => find(itemId, landId)?.copy();

    public void forEach(Action<VirtualItem>? callback) => m_items.ForEach(item => callback?.Invoke(item));

    public IReadOnlyList<VirtualItem> getEnumerator() => m_items;

    public int getItemCount() => m_items.Count;

    private static eProtocolError getShortage(eItem itemId) =>
        VirtualGameProtocol.getNotEnoughItemError(itemId) is not eProtocolError.None and var error
            ? error
            : eProtocolError.NotEnoughItem;
}
