/*
 * Shows the selected pack's picture, its collected count and its card grid, and starts draws paid
 * with stars or with an ad. Call initialize first, since it sets up the cool time that
 * initScrollView refreshes. Each new pack state goes through setCardPack, which keeps the held
 * pack, the count and the gauge in step. Both kinds of draw read the held pack and stop with a
 * message when it is full.
 */
namespace Game;

/// <summary>The pack in use with its 52 cards, and the two ways to draw more of them.</summary>
public sealed class UIShopCardDraw : Component
{
    [Authored] private Text m_count = null!;
    [Authored] private Image m_countGauge = null!;
    [Authored] private Image m_packImage = null!;
    [Authored] private UIShopCardDrawScrollView m_scrollView = null!;
    [Authored] private UIShopCoolTime m_coolTime = null!;

    private readonly AdOffer m_offer = new();
    private VirtualCardPack m_cardPack = new();

    public void initialize(int packId)
    {
        setPackImage(packId);
        // The callback sets the free card notification from the current state: on when no cool
        // time runs, off while one does.
        m_coolTime.initialize(eCoolTime.ShopCard, eAdsController.DrawCard,
            () => UINotificationManager.instance.setActive(eUINotification.FreeShopCard, !m_coolTime.isCoolTime));
    }

    public void initScrollView(VirtualCardPack cardPack)
    {
        setCardPack(cardPack);
        m_scrollView.initialize(new UIShopCardDrawScrollViewCreateData(cardPack));
        m_coolTime.refresh();
    }

    public void refresh(VirtualCardPack cardPack)
    {
        setCardPack(cardPack);
        setPackImage(cardPack.packId);
        m_scrollView.refresh(cardPack);
    }

    public void refreshDraw(List<int> cardIds, VirtualCardPack cardPack)
    {
        // Unlike refresh, this leaves the pack picture alone and has the grid update only the
        // cells of the drawn cards.
        setCardPack(cardPack);
        m_scrollView.refreshDraw(cardIds, cardPack);
    }

    public void onDrawWithStar()
    {
        if (!checkCardsLeft())
            return;

        GameUIManager.instance.openWindow<UIGameWindow>(new UICardDrawWindowCreateData
        {
            resourceId = eResource.UICardDrawWindow,
            packId = m_cardPack.packId,
            lastCardCount = m_cardPack.getNotExistCount(),
            lastWindowDeactive = false,
        });
    }

    public void onDrawWithAds()
    {
        // The check comes before the ad, so a player with a full pack does not watch one for
        // nothing.
        if (checkCardsLeft())
            m_offer.show(eAdsController.DrawCard, eAnalytics.PValue_RV_GetCard, requestFreeCard);
    }

    protected override void onFrame() => m_offer.update();

    private void requestFreeCard() => GameServerManager.instance.requestDrawCard(
        isShowAds: true, 1, node, UIShopWindow.current?.currency.star, isTutorial: false, _ => m_coolTime.refresh());

    private bool checkCardsLeft()
    {
        if (m_cardPack.isFull())
            GameUIManager.instance.openCenterMsgBox(eString.Information, eString.NotExistDrawCard);
        return !m_cardPack.isFull();
    }

    private void setCardPack(VirtualCardPack cardPack)
    {
        m_cardPack = cardPack;
        // With 12 of 52 cards missing, collected is 40, the text reads 40/52 and the gauge is
        // filled to about 0.77.
        int collected = Constant.MAX_CARD_COUNT - cardPack.getNotExistCount();
        m_count.text = $"{collected}/{Constant.MAX_CARD_COUNT}";
        // Without the cast this would be an integer division, and the gauge would stay at 0 until
        // the pack is full.
        m_countGauge.fillAmount = collected / (float)Constant.MAX_CARD_COUNT;
    }

    private void setPackImage(int packId) =>
        m_packImage.sprite = GameResourceManager.instance.getSprite(
            GameTableManager.instance.row<CardPackRow>(eTable.CardPack, packId).iconId);
}
