namespace Game;

/// <summary>The base of the item page's rows: buys an offer and flies what it gave to the shop's displays.</summary>
public abstract class UIShopItemScrollItem : UIScrollItem
{
    public virtual void refreshCoolTime()
    {
    }

    protected static ShopRow getRow(int shopId) => GameTableManager.instance.row<ShopRow>(eTable.Shop, shopId);

    /// <summary>Where a bought play item flies; none for its main display.</summary>
    protected virtual UIItemValue? getBuyItemDestValue(eItem itemType) => null;

    protected void requestBuyItem(int shopId, Node startObject, Action callback) =>
        GameServerManager.instance.requestVirtual<S2C_BuyItem>(new C2S_BuyItem { shopId = shopId }, reply =>
        {
            var currency = UIShopWindow.current?.currency;
            foreach (var item in reply.items.getEnumerator())
            {
                var destination = item.id == eItem.Star ? currency?.star : getBuyItemDestValue(item.id);
                if (item.id == eItem.Heart)
                    HeartGain.apply(reply, item, startObject, currency?.heart);
                else
                    GameMsgManager.instance.addMsg(new SetItemMsg(item, startObject, destination));
            }

            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
            callback();
        });
}
