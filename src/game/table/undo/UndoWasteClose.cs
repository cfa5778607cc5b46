namespace Game;

/// <summary>A card that a draw pushed behind the fan. The server works this out for itself, so it is never sent.</summary>
public sealed class UndoWasteClose(int cardId) : Undo(eType.WasteClose, 2)
{
    public override void run(UISolitaireBoard board) => board.undoWasteClose(cardId);
}
