namespace Game;

/// <summary>One move. The sender fills in where the card is; the rules fill in what moved, and where to.</summary>
public struct MoveCardData(int srcCardId, int srcDeckSiblingIndex, int srcDeckIndex, eStack srcStackType)
{
    public int srcCardId = srcCardId;
    public int srcDeckSiblingIndex = srcDeckSiblingIndex;
    public int srcDeckIndex = srcDeckIndex;
    public eStack srcStackType = srcStackType;
    public List<int> destCardIds = [];
    public int destDeckIndex = -1;
    public eStack destStackType;
    public SwapCardId swapCardId;

    public readonly CardPosition getSrcCardPosition() => new(srcCardId, srcDeckSiblingIndex, srcDeckIndex);

    public readonly CardPosition getDestCardPosition() => new(destCardIds, 0, destDeckIndex);

    /// <summary>Turns a move that was made into the move that takes it back.</summary>
    public void swapSrcAndDest()
    {
        (srcCardId, destCardIds[0]) = (destCardIds[0], srcCardId);
        (srcDeckIndex, destDeckIndex) = (destDeckIndex, srcDeckIndex);
        (srcStackType, destStackType) = (destStackType, srcStackType);
    }

    public override readonly string ToString() =>
        $"srcStack {srcStackType} srcCardId {srcCardId} srcDeckSiblingIndex {srcDeckSiblingIndex} srcDeckIndex {srcDeckIndex} " +
        $"destStack {destStackType} destCardId {(destCardIds is [int first, ..] ? first : 0)} destDeckIndex {destDeckIndex}";
}
