namespace Game;

/// <summary>Flies gained items' icons to a display.</summary>
internal static class ItemFlight
{
    /// <summary>The given display while it lives, else the item's main one.</summary>
    public static UIItemValue? findDestination(UIItemValue? display, eItem itemType) =>
        display.isAlive() ? display : UIItemValueObserver.instance.getMainType(itemType);

    /// <summary>Calls back once: when the first icon arrives, or at once when either end of the flight is missing.</summary>
    public static void run(Node? start, UIItemValue? destination, eItem itemType, int iconCount, Action? arrived)
    {
        if (!start.isAlive() || !destination.isAlive())
        {
            arrived?.Invoke();
            return;
        }

        GameSoundManager.instance.playOneShot(eSoundId.Get_Item);
        var data = new ItemGainEvent.Data
        {
            startObject = start,
            destObject = destination.icon ?? destination.node,
            moveSpeed = GameSettings.instance.itemGainEvent.moveSpeed,
            eventCount = iconCount,
            itemType = (int)itemType,
            poolName = GameTableManager.instance.getResourceName(eResource.UIItemIcon),
        };
        ItemGainEvent.create<UIGameItemGainEvent>(data, () => Interlocked.Exchange(ref arrived, null)?.Invoke());
    }
}
