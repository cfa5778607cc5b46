namespace Game;

/// <summary>One test of where a dragged run would drop: of the piles offered, the nearest along x wins.</summary>
public sealed class UIDragCollisionData(CardRow colliderCardRow, Vector3 colliderPosition)
{
    private Vector3 m_collidedPosition;

    public CardRow colliderCardRow { get; } = colliderCardRow;
    public Vector3 colliderPosition { get; } = colliderPosition;

    /// <summary>The candidate pile's top card; null when the pile is empty.</summary>
    public UICard? collidedCard { get; private set; }

    public eStack collidedStackType { get; private set; }
    public int collidedDeckIndex { get; private set; }
    public bool isCollisioned { get; private set; }

    public void setCollidedCard(UICard? card, eStack stackType, int deckIndex, Vector3 deckPosition)
    {
        if (isCollisioned && !isCloser(deckPosition))
            return;
        (collidedCard, collidedStackType, collidedDeckIndex) = (card, stackType, deckIndex);
        m_collidedPosition = deckPosition;
        isCollisioned = true;
    }

    public void cancel() => (isCollisioned, collidedCard) = (false, null);

    private bool isCloser(Vector3 position) =>
        Math.Abs(colliderPosition.X - position.X) < Math.Abs(colliderPosition.X - m_collidedPosition.X);
}
