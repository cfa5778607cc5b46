/*
 * Ignores presses and taps while the waste is busy, so that its fan is not changed twice at once.
 */
namespace Game;

/// <summary>A tap plays the fan's top card, or draws from the stock.</summary>
public sealed class UICardWasteEvent : UICardEvent
{
    public override void requestIsOpen(eStack stackType, int deckIndex, int cardId, bool isOpen)
    {
        if (!trigger.isWasting)
            base.requestIsOpen(stackType, deckIndex, cardId, isOpen);
    }

    /// <summary>
    /// The callback hears nothing when the waste is busy or when the tap draws from the stock.
    /// </summary>
    public override void onClick(CardPosition cardPosition, bool isOpen, int cardId, Action<bool> callback)
    {
        if (trigger.isWasting)
            return;
        if (isOpen)
            requestAutoMoveCard(cardPosition, cardId, true, callback);
        else
            GameServerManager.instance.requestOpenWaste();
    }
}
