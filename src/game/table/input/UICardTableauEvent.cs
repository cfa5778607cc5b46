namespace Game;

/// <summary>In the tableau a face-down card is not worth asking about.</summary>
public sealed class UICardTableauEvent : UICardEvent
{
    public override void requestIsOpen(eStack stackType, int deckIndex, int cardId, bool isOpen)
    {
        if (isOpen)
            base.requestIsOpen(stackType, deckIndex, cardId, isOpen);
    }
}
