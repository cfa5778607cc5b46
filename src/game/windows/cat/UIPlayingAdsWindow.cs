/*
 * Trades advertisements for rewards through two buttons, one per reward type. Opening the window
 * asks the server for the state of the card offer. A press runs showAds, which blocks the window
 * and hands the ad to m_adOffer; request then lifts the block and asks the server for the reward,
 * and receive disables the button and queues what was gained. The buttons' interactable state is
 * the only record of what remains, and it decides both the automatic close and the value given to
 * disposeCallback_t1.
 */
namespace Game;

public sealed class UIPlayingAdsWindowCreateData : UIGameWindowCreateData
{
    /// <summary>Told, when the window is gone, whether an offer was left untaken.</summary>
    public Action<bool>? disposeCallback_t1;
}

/// <summary>The cat's two offers for an advertisement each: a few play items, and a card for a pack.</summary>
public sealed class UIPlayingAdsWindow : UIGameWindow
{
    // In the order of ePlayingAdsReward.
    [Authored] private List<UIInteractableButton> m_buttons = [];
    [Authored] private Text m_drawCardShowCount = null!;
    [Authored] private Node m_itemGainEventObject = null!;

    /// <summary>
    /// Has to be updated from onFrame for as long as the window runs.
    /// </summary>
    private readonly AdOffer m_adOffer = new();

    private bool isRemainToShow => m_buttons.Exists(button => button.isInteractable());

    private UIInteractableButton cardButton => m_buttons[(int)ePlayingAdsReward.Card];

    public override void initialize(UIWindowCreateData createData)
    {
        var disposeCallback = ((UIPlayingAdsWindowCreateData)createData).disposeCallback_t1;
        // The lambda reads the buttons when it runs, so the caller learns the state at disposal
        // and not the one at opening.
        createData.disposeCallback += () => disposeCallback?.Invoke(isRemainToShow);
        base.initialize(createData);
        GameServerManager.instance.requestVirtual<S2C_PlayingAdsStatus>(new C2S_PlayingAdsStatus(), reply =>
        {
            // The server's flag goes first, because the count below may only switch the button
            // off. In the other order the flag could enable a card offer that has used up its
            // daily maximum.
            cardButton.setInteractable(reply.isActiveDrawCard);
            setShowDrawCardCount(reply.drawCardShowCount);
        });
    }

    public void onGetItem() => showAds(ePlayingAdsReward.Item);

    public void onDrawCard()
    {
        // Until the shop tutorial is complete, a press only explains itself in a message box; no
        // ad is shown and the button stays as it is.
        if (User.instance.tutorial.isCompleteShop)
            showAds(ePlayingAdsReward.Card);
        else
            GameUIManager.instance.openCenterMsgBox(eString.Information, eString.NoMoreCardToDrawAndGoToShop, false, null);
    }

    protected override void onFrame()
    {
        base.onFrame();
        m_adOffer.update();
    }

    private void setShowDrawCardCount(int count)
    {
        int maxCount = GameTableManager.instance.row<PlayingAdsRow>(eTable.PlayingAds).maxDailyDrawCardShow;
        m_drawCardShowCount.text = StringHelper.get(eString.CurrentAndMaxCount, count, maxCount);
        // With a maximum of 3, a count of 3 disables the button, while 2 leaves it as it was.
        if (count >= maxCount)
            cardButton.setInteractable(false);
    }

    private void showAds(ePlayingAdsReward rewardType)
    {
        string format = rewardType == ePlayingAdsReward.Card ? eAnalytics.PValue_RV_PlayingGetCard : eAnalytics.PValue_RV_GetItem;
        // Both callbacks below lift this block, so each way out of the ad must end in one of them
        // or the window stays blocked.
        setActiveBlock(true);
        m_adOffer.show(eAdsController.PlayingAds, format, () => request(rewardType), () => setActiveBlock(false));
    }

    private void request(ePlayingAdsReward rewardType)
    {
        setActiveBlock(false);
        GameServerManager.instance.requestVirtual<S2C_ShowPlayingAds>(
            new C2S_ShowPlayingAds { rewardType = rewardType }, reply => receive(rewardType, reply));
    }

    private void receive(ePlayingAdsReward rewardType, S2C_ShowPlayingAds reply)
    {
        UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
        m_buttons[(int)rewardType].setInteractable(false);
        // Cards count only when ids and pack have both arrived; otherwise the reply is tried as an
        // item, and with neither, nothing is queued.
        if (reply is { cardIds: { } cardIds, cardPack: { } cardPack })
        {
            setShowDrawCardCount(reply.drawCardShowCount);
            receiveCard(cardIds, cardPack);
        }
        else if (reply.item is { } item)
        {
            GameMsgManager.instance.addMsg(new SetItemMsg(item, m_itemGainEventObject, null));
            GameMsgManager.instance.addMsg(new ToastMsg(StringHelper.get(eString.GetItem, StringHelper.get(item.id))));
        }

        // Runs after the button above was disabled, so taking the last open offer closes the
        // window.
        if (!isRemainToShow)
            onClose();
    }

    private static void receiveCard(List<int> cardIds, VirtualCardPack cardPack)
    {
        GameUIManager.instance.openResultWindow(cardIds, cardPack);
        // Drawing from another pack leaves the selected one alone. The new pack is stored before
        // the message, so its handlers find the fresh data.
        if (User.instance.selectCardPack.packId != cardPack.packId)
            return;

        User.instance.selectCardPack = cardPack;
        GameMsgManager.instance.addMsg(new RefreshPlayingCardImageMsg());
    }
}
