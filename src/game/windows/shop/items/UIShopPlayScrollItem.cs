/*
 * Fills the authored offers from their shop rows and sends a purchase when one is clicked. The
 * click goes straight to the base class's request, without a question first. For each item in the
 * reply other than stars, the base asks getBuyItemDestValue for a target, and this row answers
 * with the matching display on the item page.
 */
namespace Game;

public sealed class UIShopPlayScrollItemCreateData(UIShopCurrentItems currentItems) : UIScrollItemCreateData
{
    public UIShopCurrentItems currentItems { get; } = currentItems;
}

/// <summary>The row of play items that are sold for stars.</summary>
public sealed class UIShopPlayScrollItem : UIShopItemScrollItem
{
    public sealed class ShopItem
    {
        public int shopId;
        public Text name = null!;
        public Image buyIcon = null!;
        public Text buyCount = null!;
        public Image purchaseIcon = null!;
        public Text purchaseCount = null!;
    }

    [Authored] private List<ShopItem> m_shopItems = [];

    /// <summary>
    /// Assigned in initialize and read when a purchase reply arrives, so no purchase may start
    /// before initialize.
    /// </summary>
    private UIShopCurrentItems m_currentItems = null!;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        m_currentItems = ((UIShopPlayScrollItemCreateData)createData).currentItems;
        foreach (var item in m_shopItems)
        {
            var row = getRow(item.shopId);
            item.name.text = StringHelper.get(row.nameId);
            item.buyIcon.sprite = GameResourceManager.instance.getSprite(row.buytype);
            item.buyCount.text = $"{row.buyValue}";
            item.purchaseIcon.sprite = GameResourceManager.instance.getSprite(row.purchaseType);
            // A price beside its icon is written as every other count beside an icon is.
            item.purchaseCount.text = StringHelper.toX(row.purchaseValue, true);
        }
    }

    public void onClick(int shopItemIndex)
    {
        // The index is the position in the authored list, from 0 to the count minus 1, and not the
        // shop id.
        Console.assert(shopItemIndex >= 0 && shopItemIndex < m_shopItems.Count, "Invalid shop item index {0}", shopItemIndex);
        var item = m_shopItems[shopItemIndex];
        // The item flies from its own icon, and the purchase is logged only after the reply has
        // been handled.
        requestBuyItem(item.shopId, item.buyIcon.node,
            () => UIShopWindow.logEvent(eAnalytics.Name_Item, eAnalytics.PValue_Get, getRow(item.shopId).buytype));
    }

    /// <summary>
    /// A type that the page does not display gives null, so the message is sent without a
    /// destination.
    /// </summary>
    protected override UIItemValue? getBuyItemDestValue(eItem itemType) => m_currentItems.getItemValue(itemType);
}
