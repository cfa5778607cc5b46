/*
 * Shows one row of the card back table as a shop entry and sends the player's use and buy requests
 * for it. The scroll view supplies the id and the first status; later ones arrive through
 * setStatus when the list refreshes. Both replies end by refreshing the list, so the entry does
 * not work out its own new status after a request.
 */
namespace Game;

public sealed class UIShopCardBackScrollItemCreateData(int cardBackId, UIShopCardScrollItem.eStatus status)
    : UIScrollItemCreateData
{
    public int cardBackId { get; } = cardBackId;
    public UIShopCardScrollItem.eStatus status { get; } = status;
}

/// <summary>A card back. Buying it does not yet put it on the table.</summary>
public sealed class UIShopCardBackScrollItem : UIShopCardScrollItem
{
    public int cardBackId { get; private set; }

    private CardBackRow row => GameTableManager.instance.row<CardBackRow>(eTable.CardBack, cardBackId);

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopCardBackScrollItemCreateData)createData;
        // The row lookup reads this id, so it must be set before describe is called.
        cardBackId = data.cardBackId;
        describe(row.nameId, row.spriteId, row.buyStar);
        setStatus(data.status);
    }

    public override void onUse() =>
        GameServerManager.instance.requestVirtual<S2C_UseCardBack>(new C2S_UseCardBack { cardBackId = cardBackId }, reply =>
        {
            User.instance.setCardBack(reply.cardBackId);
            GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.UIShopWindowCard));
            // Selecting this back also changes the entry that was in use, so the whole list is
            // asked for its statuses again.
            refreshScrollView();
            UIShopWindow.logEvent(eAnalytics.Name_CardBack, eAnalytics.PValue_Use, row.logName);
        });

    public override void onBuy() => askToBuy(StringHelper.get(eString.QuestionBuyItem), requestBuy);

    private void requestBuy() =>
        GameServerManager.instance.requestVirtual<S2C_BuyCardBack>(new C2S_BuyCardBack { cardBackId = cardBackId }, reply =>
        {
            showPayment(reply.item);
            refreshScrollView();
            UIShopWindow.logEvent(eAnalytics.Name_CardBack, eAnalytics.PValue_Buy, row.logName);
        });
}
