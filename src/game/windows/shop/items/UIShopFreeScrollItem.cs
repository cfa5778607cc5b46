/*
 * Fills the authored free offers and requests their items after an ad. Each offer's shop row
 * decides its ad placement and whether it counts as hearts. A click during the cool time does
 * nothing; otherwise the ad is shown, then the item is requested, and the reply draws the offer
 * again. A cool time refresh also redraws the offers, without building the row anew.
 */
namespace Game;

/// <summary>The row of free hearts and free stars, each for an ad and once in its cool time.</summary>
public sealed class UIShopFreeScrollItem : UIShopItemScrollItem
{
    public sealed class ShopItem
    {
        public int shopId;
        public Image buyIcon = null!;
        public Text buyCount = null!;
        public Text explain = null!;
        public UIInteractableButton button = null!;
        public UIShopCoolTime coolTime = null!;

        public ShopRow row => getRow(shopId);
        /// <summary>
        /// Whatever is not hearts is handled as stars, in the cool time id as well as in the
        /// analytics name.
        /// </summary>
        public bool isHeart => row.buytype == eItem.Heart;
        /// <summary>
        /// For these free offers the purchase value holds the ad placement rather than a price.
        /// </summary>
        public eAdsController placement => (eAdsController)row.purchaseValue;
    }

    [Authored] private List<ShopItem> m_shopItems = [];

    private readonly AdOffer m_offer = new();

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        foreach (var item in m_shopItems)
        {
            var id = item.isHeart ? eCoolTime.ShopHeart : eCoolTime.ShopStar;
            // The cool time has to be initialized before show, which ends by refreshing it.
            item.coolTime.initialize(id, item.placement, UIShopNotification.checkFreeItems);
            show(item);
        }
    }

    public override void refreshCoolTime() => m_shopItems.ForEach(show);

    public void onClick(int shopItemIndex)
    {
        Console.assert(shopItemIndex >= 0 && shopItemIndex < m_shopItems.Count, "Invalid shop item index {0}", shopItemIndex);
        var item = m_shopItems[shopItemIndex];
        if (item.coolTime.isCoolTime)
            return;

        string format = item.isHeart ? eAnalytics.PValue_RV_FreeHeart : eAnalytics.PValue_RV_FreeStar;
        m_offer.show(item.placement, format, () => requestBuyItem(item.shopId, item.buyIcon.node, () => show(item)));
    }

    protected override void onFrame() => m_offer.update();

    // The hearts on offer are a share of the next object's price, so they change as the land grows.
    private static void show(ShopItem item)
    {
        int amount = item.isHeart ? item.row.getAdsHeartBuyValue() : item.row.buyValue;
        item.buyIcon.sprite = GameResourceManager.instance.getSprite(item.row.buytype);
        item.buyCount.text = StringHelper.toX(amount, true);
        item.explain.text = StringHelper.get(item.row.explainId, SystemHelper.toStr(amount, true));
        // Stars are made interactable whatever the state of the land; hearts need isCompletedLand
        // and isPlaying both to be false.
        item.button.setInteractable(!item.isHeart || User.instance is { isCompletedLand: false, isPlaying: false });
        item.coolTime.refresh();
    }
}
