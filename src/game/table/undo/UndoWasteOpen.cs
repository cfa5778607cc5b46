namespace Game;

/// <summary>A draw, with the cards that it turned in draw order.</summary>
public sealed class UndoWasteOpen(List<int> cardIds) : Undo(eType.WasteOpen, 2)
{
    private readonly List<int> m_cardIds = cardIds;

    public List<int> cardIds => m_cardIds;

    public override void run(UISolitaireBoard board) => board.undoWasteOpen(m_cardIds);
}
