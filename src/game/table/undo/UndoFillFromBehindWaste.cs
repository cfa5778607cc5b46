namespace Game;

/// <summary>A card that came out from behind the fan when the fan's top card was played.</summary>
public sealed class UndoFillFromBehindWaste(int fillCardId) : Undo(eType.FillFromBehind, 0)
{
    private readonly int m_fillCardId = fillCardId;

    public int fillCardId => m_fillCardId;

    public override void run(UISolitaireBoard board) => board.undoFillFromBehindWaste(m_fillCardId);
}
