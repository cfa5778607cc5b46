namespace Game;

/// <summary>The flight of gained items, drawn with their icons above the rest of the main canvas.</summary>
public sealed class UIGameItemGainEvent : ItemGainEvent
{
    protected override BasePool? createItemObject(int itemType, string poolName)
    {
        if (GameObjectPoolManager.instance.pop<UIItemIcon>(poolName) is not { } icon)
            return null;

        icon.initialize((eItem)itemType);
        UGUIHelper.setParent(GameUIManager.instance.getCanvas()?.node, icon.node);
        return icon;
    }

    protected override void setSizeDelta(BasePool itemObject, Vector2 sizeDelta) =>
        ((UIItemIcon)itemObject).icon.node.rect.sizeDelta = sizeDelta;
}
