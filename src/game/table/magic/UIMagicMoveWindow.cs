/*
 * Lets the player pay for a magic move or decline it. Stars and a watched ad both end in
 * requestMagicMove, which queues the resulting moves as messages for the table; declining only
 * tells the server that the offer was seen. All requests pass through one helper that blocks the
 * window, and both ways out meet in close, which also sets the menu's button.
 */
namespace Game;

/// <summary>Offers the wand, for stars or for an ad, when no move is left.</summary>
public sealed class UIMagicMoveWindow : UIGameWindow
{
    [Authored] private Text m_useStarCount = null!;
    [Authored] private Node m_starIcon = null!;
    [Authored] private Text m_showAdOpenCountText = null!;

    private readonly AdOffer m_offer = new();

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var tables = GameTableManager.instance;
        int closedCount = UIMainScene.current?.solitaire.board.getCloseCardCount(eStack.Tableau) ?? 0;
        // The threshold itself counts: were the constant 5, five closed cards would show 2 and
        // four would show 1. Without a main scene the count is 0. The result feeds only the label
        // and is not sent with the request.
        bool opensTwo = closedCount >= tables.getConstantValue(eConstantId.NumberOfCloseCardWithTwoMagicOpen);
        m_useStarCount.text = StringHelper.get(eString.UseCount, tables.getConstantValue(eConstantId.MagicMoveStarCount));
        m_showAdOpenCountText.text = StringHelper.toX(opensTwo ? 2 : 1, false);
        FirebaseAnalytics.logEvent(eAnalytics.Name_Open_Magic_Tool);
    }

    public void onUseStar() => requestMagicMove(false);

    public void onShowAds()
    {
        setActiveBlock(true);
        // Only the last callback lifts the block, since the other goes straight on to the request.
        m_offer.show(
            eAdsController.MagicMove, eAnalytics.PValue_RV_MagicTool, () => requestMagicMove(true), () => setActiveBlock(false));
    }

    /// <summary>Declining leaves a button in the menu, with which the offer can be had again.</summary>
    public override void onClose() =>
        request<S2C_CheckedMagicMove>(new C2S_CheckedMagicMove { isChecked = true }, _ => close(true));

    protected override void onFrame() => m_offer.update();

    private void requestMagicMove(bool isShowAds) => request<S2C_MagicMove>(new C2S_MagicMove { isShowAds = isShowAds }, reply =>
    {
        // The hint and the recorded undo steps describe the deal as it was before the wand, so
        // both must go before the new moves are played.
        UIHint.destroy();
        UndoManager.instance.clear();
        GameMsgManager.instance.addMsg(new MagicMoveMsg(reply.moveCardDatas));
        if (!isShowAds)
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_starIcon));
        close(false);
    });

    private void request<TReply>(C2S_Game c2s, Action<TReply> onSuccess) where TReply : S2C_Game
    {
        setActiveBlock(true);
        // Success leaves the block on, because both callers then close the window; after a failure
        // the player can choose again.
        GameServerManager.instance.requestVirtual(c2s, onSuccess, () => setActiveBlock(false));
    }

    private void close(bool leavesButton)
    {
        UIMainScene.current?.bottom.setActiveMagicMove(leavesButton);
        // Calling this class's own onClose here would send the declining request again.
        base.onClose();
    }
}
