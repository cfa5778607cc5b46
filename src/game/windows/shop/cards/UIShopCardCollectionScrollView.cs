/*
 * Lists the card packs with their statuses, combining the owned ids from a server reply with the
 * selected id held here. The selected id comes from the caller and not from the reply. The refresh
 * without a parameter, which entries call after a purchase, therefore keeps the last id it was
 * given.
 */
namespace Game;

public sealed class UIShopCardCollectionScrollViewCreateData(int selectPackId, bool isActiveTutorial) : UIScrollViewCreateData
{
    public int selectPackId { get; } = selectPackId;
    public bool isActiveTutorial { get; } = isActiveTutorial;
}

/// <summary>Every pack of faces, as in use, owned or still to be had.</summary>
public sealed class UIShopCardCollectionScrollView : UIScrollView
{
    private int m_selectPackId;

    public override void initialize(UIScrollViewCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopCardCollectionScrollViewCreateData)createData;
        m_selectPackId = data.selectPackId;
        requestGetCardPack(ownedIds =>
        {
            Dispose();
            foreach (var row in GameTableManager.instance.rows<CardPackRow>(eTable.CardPack))
            {
                // Entries follow the order in which the table yields its rows; no sort is applied.
                addItem<UIShopCardCollectionScrollItem>(
                    new UIShopCardCollectionScrollItemCreateData(row.id, getStatus(ownedIds, row.id), data.isActiveTutorial));
            }
        });
    }

    public override void refresh() => requestGetCardPack(ownedIds =>
    {
        foreach (var item in m_items.Cast<UIShopCardCollectionScrollItem>())
            item.setStatus(getStatus(ownedIds, item.packId));
    });

    public void refresh(int selectPackId)
    {
        // Stored before the request, because getStatus reads it when the reply is handled.
        m_selectPackId = selectPackId;
        refresh();
    }

    private static void requestGetCardPack(Action<List<int>> callback) =>
        GameServerManager.instance.requestVirtual<S2C_GetCardPack>(new C2S_GetCardPack(), reply => callback(reply.cardPackIds));

    /// <summary>
    /// With owned ids 1 and 3 and selected id 3, pack 3 is Used, pack 1 is Use and pack 2 is Buy.
    /// </summary>
    private UIShopCardScrollItem.eStatus getStatus(List<int> ownedIds, int packId) =>
        UIShopCardScrollItem.getStatus(ownedIds.Contains(packId), packId == m_selectPackId);
}
