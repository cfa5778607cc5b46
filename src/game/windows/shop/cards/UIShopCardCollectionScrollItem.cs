/*
 * Shows one card pack in the shop and handles using, buying or downloading it. A pack not yet
 * owned shows the buy button if its buy type is Star and the download button otherwise. A download
 * either sends the request at once or opens the market and waits for the app to resume. Buying and
 * downloading both end in showOwned, which refreshes the list so that the new status comes from
 * the server's list of owned packs.
 */
namespace Game;

public sealed class UIShopCardCollectionScrollItemCreateData(
    int packId, UIShopCardScrollItem.eStatus status, bool isActiveTutorial) : UIScrollItemCreateData
{
    public int packId { get; } = packId;
    public UIShopCardScrollItem.eStatus status { get; } = status;
    public bool isActiveTutorial { get; } = isActiveTutorial;
}

/// <summary>A pack of faces, sold for stars or given to those who have its partner app.</summary>
public sealed class UIShopCardCollectionScrollItem : UIShopCardScrollItem
{
    private const int TUTORIAL_PACK_ID = 2;

    [Authored] private Node m_downloadButton = null!;
    [Authored] private Vector2 m_tutorialContentPosition;

    /// <summary>
    /// Set when the market is opened for this pack and cleared on the next resume, so that other
    /// resumes do not request the pack.
    /// </summary>
    private bool m_isOpenMarket;

    public int packId { get; private set; }

    private CardPackRow row => GameTableManager.instance.row<CardPackRow>(eTable.CardPack, packId);

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopCardCollectionScrollItemCreateData)createData;
        packId = data.packId;
        describe(row.nameId, row.iconId, row.buyCount);
        setStatus(data.status);
        if (!data.isActiveTutorial || packId != TUTORIAL_PACK_ID)
            return;

        // The tutorial is attached to both buttons of this one pack, because Use takes the place
        // of Buy once the pack is owned.
        UITutorial.attach<UIShopTutorial>(m_buyButton, eTutorialId.BuyCardPack, m_tutorialContentPosition);
        UITutorial.attach<UIShopTutorial>(m_useButton, eTutorialId.UseCardPack, m_tutorialContentPosition);
    }

    public override void setStatus(eStatus status)
    {
        base.setStatus(status);
        bool isDownload = status == eStatus.Buy && row.buyType != eCardPackBuy.Star;
        m_downloadButton.setActive(isDownload);
        // The base call has just shown the buy button for status Buy, so it is hidden again here;
        // the base call must therefore come first.
        if (isDownload)
            m_buyButton.setActive(false);
    }

    public override void onUse() =>
        GameServerManager.instance.requestVirtual<S2C_UseCardPack>(new C2S_UseCardPack { packId = packId }, reply =>
        {
            User.instance.selectCardPack = reply.cardPack;
            GameServerManager.instance.setChangedCardPack();
            GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.UIShopWindowCard));
            UIShopWindow.logEvent(eAnalytics.Name_CardPack, eAnalytics.PValue_Use, row.logName);
        });

    public override void onBuy()
    {
        // A price of 0 skips the question, while a price of 30, say, asks first and sends the
        // request only on OK.
        if (row.buyCount == 0)
            requestBuy();
        else
            askToBuy(StringHelper.get(eString.QuestionBuyCardPack, row.buyCount), requestBuy);
    }

    public void onDownload()
    {
        // With the app already installed the pack is requested right away and no resume is
        // awaited.
        m_isOpenMarket = !GameHelper.isInstalledApp(row.packageName);
        if (m_isOpenMarket)
            ApplicationHelper.openMarket(row.packageName);
        else
            requestDownload();
    }

    protected override void onAppPause(bool isPaused)
    {
        if (isPaused || !m_isOpenMarket)
            return;

        // Cleared before the check, so a player who comes back without the app must press download
        // again.
        m_isOpenMarket = false;
        if (GameHelper.isInstalledApp(row.packageName))
            requestDownload();
    }

    private void requestBuy() =>
        GameServerManager.instance.requestVirtual<S2C_BuyCardPack>(new C2S_BuyCardPack { packId = packId }, reply =>
        {
            showPayment(reply.item);
            showOwned(reply.isCompleteMission, eAnalytics.PValue_Buy);
        });

    private void requestDownload() => GameServerManager.instance.requestVirtual<S2C_DownloadCardPack>(
        new C2S_DownloadCardPack { packId = packId }, reply => showOwned(reply.isCompleteMission, eAnalytics.PValue_Download));

    private void showOwned(bool isCompleteMission, string action)
    {
        UINotificationManager.instance.setActive(eUINotification.Mission, isCompleteMission);
        refreshScrollView();
        UIShopWindow.logEvent(eAnalytics.Name_CardPack, action, row.logName);
    }
}
