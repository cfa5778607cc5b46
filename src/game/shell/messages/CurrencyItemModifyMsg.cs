namespace Game;

/// <summary>Brings an item's displays up to a count that is already stored; a gain first flies its icons there.</summary>
public sealed class CurrencyItemModifyMsg(
    Node? startObject, UIItemValue? destObject, eItem itemType, long oldItemCount, UIItemValue.AnimationValue av,
    bool isIncValue, Action? callback, bool isShowGainEvent) : Msg
{
    private const int MIN_ICON_COUNT = 3;
    private const int MAX_ICON_COUNT = 10;

    // Looked up each time, since a window's display can be gone by the time the icons arrive.
    private UIItemValue? destination => ItemFlight.findDestination(destObject, itemType);

    public static int getGainEventCount(long addItemCount) =>
        (int)Math.Clamp(Math.Abs(addItemCount), MIN_ICON_COUNT, MAX_ICON_COUNT);

    public override void action()
    {
        if (!isIncValue)
            updateDisplays();
        else if (isShowGainEvent)
            ItemFlight.run(startObject, destination, itemType, getGainEventCount(av.value - oldItemCount), endGain);
        else
            endGain();
    }

    private void endGain()
    {
        updateDisplays();
        callback?.Invoke();
    }

    private void updateDisplays()
    {
        var animated = destination;
        foreach (var display in UIItemValueObserver.instance.getEnumerator(itemType).ToArray())
        {
            if (display == animated)
                display.setAnimationValue(av);
            else
                display.setValue(av.value);
        }
    }
}
