namespace Game;

/// <summary>A move, kept reversed: its source is where the run lies now, its destination where it came from.</summary>
public sealed class UndoMove : Undo
{
    private MoveCardData m_moveCardData;

    /// <param name="moveCardData">The move as it was made.</param>
    public UndoMove(MoveCardData moveCardData) : base(eType.Move, 3)
    {
        m_moveCardData = moveCardData;
        m_moveCardData.swapSrcAndDest();
    }

    public MoveCardData moveCardData => m_moveCardData;

    public override void run(UISolitaireBoard board)
    {
        var trigger = UICardEventTrigger.instance;
        trigger.popCardToLast(m_moveCardData.srcStackType, m_moveCardData.srcDeckIndex, m_moveCardData.srcCardId);
        trigger.translateMove(m_moveCardData, true, null);
    }
}
