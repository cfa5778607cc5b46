namespace Game;

/// <summary>A gain of hearts. Building spends them, so the count may fall; the gauge runs through each object built.</summary>
public sealed class SetHeartItemMsg(
    VirtualItem? item, int oldLastLandObjectId, Node? itemGainEventStartObject = null, UIItemValue? destItemValue = null,
    Action? callback = null) : SetItemMsg(item, itemGainEventStartObject, destItemValue, callback)
{
    protected override void sendItemGainEventMsg(VirtualItem changed)
    {
        var av = new UIItemHeartValue.HeartAnimationValue(changed.count, COUNT_TIME, false)
        {
            oldLastLandObjectId = oldLastLandObjectId,
            lastLandObjectId = User.instance.lands.getPlayLastLandObjectId(),
        };
        postModify(changed.id, 0, av, isIncValue: true);
    }
}
