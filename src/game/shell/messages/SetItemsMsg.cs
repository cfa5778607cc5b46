namespace Game;

/// <summary><see cref="SetItemMsg"/> for each of several items.</summary>
public sealed class SetItemsMsg(VirtualItems items, Node? itemGainEventStartObject = null, UIItemValue? destItemValue = null)
    : SetItemMsg(null, itemGainEventStartObject, destItemValue)
{
    public override void action() => items.forEach(setItem);
}
