/*
 * Draws the two offers, wires them to the cool time manager and pays them out. A tap runs showAds,
 * which gives AdOffer a callback; that callback asks the server for the item, and receive hands
 * out the gains and starts the next cool time. The manager calls back with a cool time id, which
 * itemOf turns into the offer to redraw. Those callbacks are registered in initialize and taken
 * off in onDestroyed.
 */
namespace Game;

/// <summary>The lobby's offers of free hearts and free stars, each for an ad and once in its cool time.</summary>
public sealed class UISolitaireFreeItem : Component
{
    public sealed class FreeItem
    {
        public int shopId;
        public Node gameObject = null!;
        public Image buyIcon = null!;
        public Text buyCount = null!;
        public Node coolTimeGameObject = null!;
        public Text coolTimeText = null!;

        public ShopRow row => GameTableManager.instance.row<ShopRow>(eTable.Shop, shopId);
        public bool isHeart => row.buytype == eItem.Heart;
        public eAdsController placement => (eAdsController)row.purchaseValue;
        /// <summary>
        /// The kind of item in the shop row picks the id, so the two rows must differ in kind or
        /// both offers would share one timer.
        /// </summary>
        public int coolTimeId => (int)(isHeart ? eCoolTime.ShopHeart : eCoolTime.ShopStar);
        public bool isCoolTime => coolTimes.isCoolTime(coolTimeId);
    }

    [Authored] private List<FreeItem> m_items = [];

    private readonly AdOffer m_offer = new();

    private static GameCoolTimeManager coolTimes => GameCoolTimeManager.instance;
    /// <summary>
    /// The offers are told apart by place: the list must hold the heart first and the star second.
    /// </summary>
    private FreeItem heart => m_items[0];
    private FreeItem star => m_items[1];

    public void initialize()
    {
        foreach (var item in m_items)
        {
            item.buyIcon.sprite = GameResourceManager.instance.getSprite(item.row.buytype);
            // Registered before the cool time is set, so that a start it raises is not missed. The
            // end handler fills two of the four slots.
            coolTimes.addCallback(item.coolTimeId, onCoolTimeEnd, onCoolTimeStart, onCoolTimeEnd, onCoolTimeTick);
            startCoolTime(item);
        }

        star.buyCount.text = StringHelper.toX(star.row.buyValue, true);
        refreshHeartCount();
    }

    public void readyToStart()
    {
        node.setActive(true);
        refreshHeartCount();
    }

    public void play() => node.setActive(false);

    /// <summary>The hearts on offer are a share of the next object's price, so a finished land has none.</summary>
    public void refreshHeartCount()
    {
        heart.buyCount.text = StringHelper.toX(heart.row.getAdsHeartBuyValue(), true);
        heart.gameObject.setActive(!User.instance.isCompletedLand);
    }

    public void onFreeHeart() => showAds(heart, eAnalytics.PValue_RV_FreeHeart);

    public void onFreeStar() => showAds(star, eAnalytics.PValue_RV_FreeStar);

    protected override void onFrame() => m_offer.update();

    protected override void onDestroyed()
    {
        // The manager can be gone before this component is, and then there is nothing to
        // unregister from.
        if (GameCoolTimeManager.isNullInstance())
            return;

        foreach (var item in m_items)
            coolTimes.removeCallback(item.coolTimeId, onCoolTimeEnd, onCoolTimeStart, onCoolTimeEnd, onCoolTimeTick);
    }

    private void showAds(FreeItem item, string format)
    {
        // A tap during the cool time does nothing. The item is requested only from the offer's
        // callback, not on the tap.
        if (!item.isCoolTime)
            m_offer.show(item.placement, format, () => requestBuyItem(item));
    }

    private static void requestBuyItem(FreeItem item) =>
        GameServerManager.instance.requestVirtual<S2C_BuyItem>(
            new C2S_BuyItem { shopId = item.shopId }, reply => receive(item, reply));

    private static void receive(FreeItem item, S2C_BuyItem reply)
    {
        foreach (var gained in reply.items.getEnumerator())
        {
            if (gained.id == eItem.Heart)
                HeartGain.apply(reply, gained, item.buyIcon.node);
            else
                GameMsgManager.instance.addMsg(new SetItemMsg(gained, item.buyIcon.node));
        }

        UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
        // Started only once the reply has come, so a request without one leaves the offer open.
        startCoolTime(item);
    }

    private static void startCoolTime(FreeItem item) =>
        coolTimes.setCoolTime(item.coolTimeId, GameAdsManager.instance.getCoolTime(item.placement));

    private void onCoolTimeStart(int id) => showCoolTime(id, true);

    private void onCoolTimeEnd(int id) => showCoolTime(id, false);

    private void onCoolTimeTick(int id, int h, int m, int s) => itemOf(id).coolTimeText.text = SystemHelper.toStr(h, m, s);

    private void showCoolTime(int id, bool isRunning)
    {
        itemOf(id).coolTimeGameObject.setActive(isRunning);
        UIShopNotification.checkFreeItems();
    }

    /// <summary>
    /// An id other than the heart's is taken for the star's, so only these two ids may be
    /// registered.
    /// </summary>
    private FreeItem itemOf(int coolTimeId) => coolTimeId == heart.coolTimeId ? heart : star;
}
