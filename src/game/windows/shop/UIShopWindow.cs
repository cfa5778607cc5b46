namespace Game;

public sealed class UIShopWindowCreateData : UIGameWindowCreateData
{
    public bool isActiveCardTab;
    public bool isActiveTutorial;
    public bool isItemScrollToBottom;
}

/// <summary>The shop: play items and free packs on one tab, card faces and backs on the other.</summary>
public sealed class UIShopWindow : UIGameWindow
{
    [Authored] private UIWindowCurrency m_currency = null!;
    [Authored] private UIShopTab m_tab = null!;
    [Authored] private UITab m_cardSideTab = null!;
    [Authored] private UIShopItem m_item = null!;
    [Authored] private UIShopCardFront m_cardFront = null!;
    [Authored] private UIShopCardBack m_cardBack = null!;

    private bool m_isInit;
    private bool m_isActiveTutorial;

    /// <summary>The open shop, if there is one.</summary>
    public static UIShopWindow? current => GameUIManager.instance.getWindow<UIShopWindow>(eResource.UIShopWindow);

    public UIWindowCurrency currency => m_currency;

    /// <summary>Whether the faces on the table need redrawing when the shop closes.</summary>
    public bool isChangedCardPack { get; set; }

    private static VirtualCardPack selectCardPack => User.instance.selectCardPack;

    /// <summary>Tells the analytics what was done with which of the wares.</summary>
    public static void logEvent(string name, string action, object ware) =>
        FirebaseAnalytics.logEvent(name, eAnalytics.Param_Value, $"{action}_{ware}");

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopWindowCreateData)createData;
        m_cardSideTab.initialize();
        m_cardSideTab.setTab(0);
        m_tab.initialize(data.isActiveCardTab);
        m_item.initialize(data.isItemScrollToBottom);
        m_cardFront.initialize(selectCardPack.packId);
        m_currency.initialize();
        m_isInit = true;
        m_isActiveTutorial = data.isActiveTutorial;
        if (m_isActiveTutorial && !User.instance.tutorial.isCompleteShop)
            UITutorialManager.instance?.beginShop();
    }

    /// <summary>The lists are filled only now, so that building them does not stall the opening.</summary>
    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        if (!m_isInit)
            return;

        m_isInit = false;
        GameServerManager.instance.requestVirtual<S2C_ShopInfo>(new C2S_ShopInfo(), _ => initScrollView());
    }

    public override void onClose()
    {
        base.onClose();
        if (isChangedCardPack)
            GameMsgManager.instance.addMsg(new RefreshPlayingCardImageMsg());
    }

    public override void resume()
    {
        m_tab.refreshSelectItemCoolTime();
        m_currency.refreshStar();
    }

    public void setTab(UIShopTab.eTab tab) => m_tab.setTab((int)tab);

    public void setItemTabAndToBottom()
    {
        setTab(UIShopTab.eTab.Item);
        m_item.snapToBottom();
    }

    public void refreshCard() => m_cardFront.refresh(selectCardPack);

    public void refreshDrawCard(List<int> cardIds) => m_cardFront.refreshDrawCard(cardIds, selectCardPack);

    // Each free offer sets its own badge as it takes up its cool time.
    private void initScrollView()
    {
        m_item.initScrollView();
        m_cardFront.initScrollView(selectCardPack, m_isActiveTutorial);
        m_cardBack.initScrollView();
    }
}
