namespace Game;

/// <summary>A recycle of the waste, with the cards that the fan showed, oldest first.</summary>
public sealed class UndoRecycle(List<int> cardIds) : Undo(eType.Recycle, 2)
{
    private readonly List<int> m_cardIds = cardIds;

    public List<int> cardIds => m_cardIds;

    public override void run(UISolitaireBoard board) => board.undoRecycle(m_cardIds);
}
