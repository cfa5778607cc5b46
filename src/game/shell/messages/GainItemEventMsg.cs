namespace Game;

/// <summary>Flies an item's icons to a display without changing what it shows.</summary>
public sealed class GainItemEventMsg(
    Node? startObject, UIItemValue? destObject, eItem itemType, int eventCount, Action? callback = null) : Msg
{
    public override void action() =>
        ItemFlight.run(startObject, ItemFlight.findDestination(destObject, itemType), itemType, eventCount, callback);
}
