/*
 * Builds one entry per card back row, in ascending id order, once the server reply with the
 * player's backs has arrived. A refresh makes the same request but only updates statuses, so the
 * entries and their order stay as they were built.
 */
namespace Game;

/// <summary>Every card back, as in use, owned or for sale.</summary>
public sealed class UIShopCardBackScrollView : UIScrollView
{
    public override void initialize(UIScrollViewCreateData createData)
    {
        base.initialize(createData);
        requestGetCardBack(cardBack =>
        {
            foreach (int id in GameTableManager.instance.rows<CardBackRow>(eTable.CardBack).Select(row => row.id).Order())
                addItem<UIShopCardBackScrollItem>(new UIShopCardBackScrollItemCreateData(id, getItemStatus(cardBack, id)));
        });
    }

    public override void refresh() => requestGetCardBack(cardBack =>
    {
        foreach (var item in m_items.Cast<UIShopCardBackScrollItem>())
            item.setStatus(getItemStatus(cardBack, item.cardBackId));
    });

    private static void requestGetCardBack(Action<VirtualCardBack> callback) =>
        GameServerManager.instance.requestVirtual<S2C_GetCardBack>(new C2S_GetCardBack(), reply => callback(reply.cardBack));

    /// <summary>
    /// An owned back with the selected id is Used, another owned one is Use, and one that is not
    /// owned is Buy.
    /// </summary>
    private static UIShopCardScrollItem.eStatus getItemStatus(VirtualCardBack cardBack, int cardBackId) =>
        UIShopCardScrollItem.getStatus(cardBack.exist(cardBackId), cardBackId == cardBack.selectCardBackId);
}
