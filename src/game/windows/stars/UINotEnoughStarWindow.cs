/*
 * Gets the show count and cool time from the server on opening and again after an ad, and
 * setShowCount turns them into the state of the button, the count and the countdown. The block is
 * set while an ad offer runs and lifted by either of its callbacks. Going to the shop only sets a
 * flag and closes the window; Dispose then reads the flag and brings up the shop.
 */
namespace Game;

/// <summary>Opens when a price cannot be paid: offers stars for an ad, a few times a day, and the way to the shop.</summary>
public sealed class UINotEnoughStarWindow : UIGameWindow
{
    [Authored] private Text m_showCount = null!;
    [Authored] private UITimer m_coolTime = null!;
    [Authored] private Text m_starCount = null!;
    [Authored] private Node m_starIcon = null!;
    [Authored] private UIInteractableButton m_showAds = null!;

    private readonly AdOffer m_offer = new();
    private bool m_isGoToShop;

    private static DailyStarAdsRow row => GameTableManager.instance.row<DailyStarAdsRow>(eTable.DailyStarAds);

    public override void initialize(UIWindowCreateData createData)
    {
        // Being hidden by a later window would end the countdown.
        createData.isAlwaysActive = true;
        base.initialize(createData);
        m_starCount.text = StringHelper.toX(row.rewardCount, true);
        GameServerManager.instance.requestVirtual<S2C_DailyStarShowCount>(
            new C2S_DailyStarShowCount(), reply => setShowCount(reply.showCount, reply.coolTime));
    }

    public void onShowAds()
    {
        setActiveBlock(true);
        m_offer.show(eAdsController.DailyFreeStar, eAnalytics.PValue_RV_DailyFreeStar, requestStars, () => setActiveBlock(false));
    }

    public void onGoToShop()
    {
        setActiveBlock(true);
        m_isGoToShop = true;
        onClose();
    }

    protected override void onFrame()
    {
        base.onFrame();
        m_offer.update();
    }

    protected override void Dispose(bool disposing)
    {
        m_coolTime.Dispose();
        base.Dispose(disposing);
        if (!m_isGoToShop)
            return;

        // Cleared first, so a second Dispose does not bring up the shop again.
        m_isGoToShop = false;
        // A shop that is already open is switched to its item tab; a new one is opened only if
        // there is none.
        if (UIShopWindow.current is { } shop)
            shop.setItemTabAndToBottom();
        else
            GameUIManager.instance.openShopWindow(isItemScrollToBottom: true);
    }

    private void requestStars()
    {
        setActiveBlock(false);
        GameServerManager.instance.requestVirtual<S2C_ShowDailyStarAds>(new C2S_ShowDailyStarAds(), reply =>
        {
            setShowCount(reply.showCount, reply.coolTime);
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_starIcon));
        });
    }

    private void setShowCount(int count, long coolTime)
    {
        bool isAnyLeft = count < row.maxDailyShowCount;
        // With a maximum of 5, a count of 5 leaves nothing to wait for: the button is off and the
        // count is shown without a countdown. A count of 2 during a cool time also turns the
        // button off, but shows the countdown in place of the count.
        bool isWaiting = isAnyLeft && SystemHelper.isCoolTime(coolTime);
        m_showAds.setInteractable(isAnyLeft && !isWaiting);
        m_showCount.text = StringHelper.get(eString.CurrentAndMaxCount, count, row.maxDailyShowCount);
        m_showCount.node.setActive(!isWaiting);
        m_coolTime.node.setActive(isWaiting);
        // When the countdown ends, the same count is applied again with 0 in place of the finished
        // cool time, so no new server request is needed.
        if (isWaiting)
            m_coolTime.initialize(coolTime, () => setShowCount(count, 0));
    }
}
