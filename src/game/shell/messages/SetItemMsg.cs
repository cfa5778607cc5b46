/*
 * Splits a change in two: a queued CurrencyItemModifyMsg brings the displays along, while the
 * store takes the new count directly.
 */
namespace Game;

/// <summary>Stores an item's new count at once, and has its displays follow. The callback runs only after a gain.</summary>
public class SetItemMsg(
    VirtualItem? item, Node? itemGainEventStartObject = null, UIItemValue? destItemValue = null, Action? callback = null,
    bool isShowGainEvent = true) : Msg
{
    protected const float COUNT_TIME = 0.5f;

    public override void action()
    {
        if (item is not null)
            setItem(item);
    }

    protected void setItem(VirtualItem changed)
    {
        // Must come before the store is set: the old count is read from there, and would otherwise
        // equal the new one, so that no gain is seen.
        sendItemGainEventMsg(changed);
        User.instance.items.set(changed, User.instance.lands.playLandId);
    }

    protected virtual void sendItemGainEventMsg(VirtualItem changed)
    {
        long oldCount = User.instance.items.count(changed.id, User.instance.lands.playLandId);
        // changed.count is the new total, not the amount added: 5 stored and 8 given is a gain of
        // 3.
        postModify(
            changed.id, oldCount, new UIItemValue.AnimationValue(changed.count, COUNT_TIME, false), oldCount < changed.count);
    }

    protected void postModify(eItem itemType, long oldCount, UIItemValue.AnimationValue av, bool isIncValue) =>
        GameMsgManager.instance.addMsg(new CurrencyItemModifyMsg(
            itemGainEventStartObject, destItemValue, itemType, oldCount, av, isIncValue, callback, isShowGainEvent));
}
