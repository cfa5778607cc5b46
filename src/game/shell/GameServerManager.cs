/*
 * Sends the game's requests to the virtual server and turns successful replies into messages,
 * sounds and windows for the table and the shop. The request methods go through requestVirtual,
 * which may drop a request, and then through request, which adds the error display after the
 * caller's callback. Changes of the waste also pass through postWasteChange, so that the board is
 * warned before the message is queued.
 */
namespace Game;

// The request side. A request is answered inside the call that sends it; a failure is then shown to the player.
public sealed partial class GameServerManager
{
    /// <summary>
    /// Set while a rewaiting time runs; only requestVirtual heeds it, so a direct call of request
    /// still goes through.
    /// </summary>
    private bool m_isRquestWaiting;

    /// <summary>Sends a request. For <paramref name="rewaitingTime"/> seconds afterwards, further requests are dropped.</summary>
    public void requestVirtual(C2S c2s, float rewaitingTime = 0, Action<S2C>? callback = null)
    {
        // A dropped request calls nothing back, neither success nor failure, so a caller must not
        // wait for an answer.
        if (m_isRquestWaiting)
            return;

        request(VIRTUAL_SERVER, c2s, reply => callback?.Invoke(reply));
        if (rewaitingTime > 0)
            startRoutine(coRewaiting(rewaitingTime));
    }

    /// <summary>
    /// Sends a request, and calls one of the two back: the first with the typed reply, the second before the error shows.
    /// </summary>
    public void requestVirtual<R>(C2S c2s, Action<R> succeeded, Action? failed = null) where R : S2C_Game =>
        requestVirtual(c2s, 0, reply =>
        {
            // The cast is made only on success, so a failed reply need not be of type R.
            if (reply.isSuccess)
                succeeded((R)reply);
            else
                failed?.Invoke();
        });

    /// <summary>
    /// Delegates run in the order they are added, so the caller's callback has finished before any
    /// error is shown.
    /// </summary>
    public override void request(int serverType, C2S c2s, Action<S2C> callback) =>
        base.request(serverType, c2s, callback + requestErrorCallback);

    public void openNotEnoughStarWindow() => GameUIManager.instance.openWindow<UIGameWindow>(
        new UIGameWindowCreateData { resourceId = eResource.UINotEnoughStarWindow, lastWindowDeactive = false });

    public void requestOpenWaste() => requestVirtual<S2C_OpenWaste>(new C2S_OpenWaste(), reply =>
    {
        // With no card opened the table has nothing to change, so there is no sound and no
        // message.
        if (reply.openCardIds.Count == 0)
            return;

        GameSoundManager.instance.playOneShot(eSoundId.Card_01);
        postWasteChange(new OpenWasteMsg(reply.openCardIds, reply.swapCardId));
        if (reply.hintCardDatas is { Count: > 0 } hintCards)
            GameMsgManager.instance.addMsg(new ShakeHintCardsMsg(hintCards));
    });

    /// <summary>
    /// The request does not carry isShuffle; it only travels on with the message.
    /// </summary>
    public void requestRecycle(bool isShuffle) =>
        requestVirtual<S2C_RecycleWaste>(
            new C2S_RecycleWaste(), _ => postWasteChange(new RecycleWasteMsg(isShuffle)));

    public void requestFillFromBehindWaste() => requestVirtual<S2C_FillFromBehindWaste>(new C2S_FillFromBehindWaste(), reply =>
    {
        // An id of 0 or less means that no card came up to fill the place.
        if (reply.fillCardId > 0)
            GameMsgManager.instance.addMsg(new FillFromBehindWasteMsg(reply.fillCardId));
    });

    public void requestDrawCard(
        bool isShowAds, int drawCount, Node? itemGainEventStartObject, UIItemValue? gainEventDestItemValue, bool isTutorial,
        Action<S2C_DrawCard>? callback = null)
    {
        var c2s = new C2S_DrawCard { drawCount = drawCount, isShowAds = isShowAds, isTutorial = isTutorial };
        requestVirtual<S2C_DrawCard>(c2s, reply =>
        {
            // The caller's callback runs first, before the selected pack changes and the result
            // window opens.
            callback?.Invoke(reply);
            User.instance.selectCardPack = reply.cardPack;
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, itemGainEventStartObject, gainEventDestItemValue));
            GameUIManager.instance.openResultWindow(reply.cardIds, reply.cardPack);
            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
            setChangedCardPack();
        });
    }

    /// <summary>
    /// Does nothing when the shop window is not found.
    /// </summary>
    public void setChangedCardPack() =>
        GameUIManager.instance.getWindow<UIShopWindow>(eResource.UIShopWindow)?.isChangedCardPack = true;

    private static void postWasteChange(Msg msg)
    {
        UISolitaire.current?.board.waste.expectChange();
        GameMsgManager.instance.addMsg(msg);
    }

    /// <summary>
    /// An error value without a name, or whose name has no matching text, is shown with
    /// eString.None.
    /// </summary>
    private void requestErrorCallback(S2C s2c)
    {
        if (s2c.isSuccess)
            return;

        // Each error's text has the error's name.
        var error = (eProtocolError)s2c.error;
        if (error == eProtocolError.NotEnoughStar)
            openNotEnoughStarWindow();
        else
            GameUIManager.instance.openCenterMsgBox(
                eString.Information, Enum.TryParse(Enum.GetName(error), out eString text) ? text : eString.None);
    }

    private IEnumerator coRewaiting(float rewaitingTime)
    {
        m_isRquestWaiting = true;
        yield return Wait.seconds(rewaitingTime);
        m_isRquestWaiting = false;
    }
}
