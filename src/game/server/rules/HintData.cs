namespace Game;

/// <summary>A move to show the player. A source stack of <c>None</c> means that there is none.</summary>
public struct HintData(List<int> srcCardIds, int srcDeckIndex, eStack srcStackType, int destDeckIndex, eStack destStackType)
{
    public List<int> srcCardIds = srcCardIds;
    public int srcDeckIndex = srcDeckIndex;
    public eStack srcStackType = srcStackType;
    public int destDeckIndex = destDeckIndex;
    public eStack destStackType = destStackType;

    public static HintData empty => new([], 0, eStack.None, 0, eStack.None);

    /// <summary>The hint to turn the stock.</summary>
    public readonly bool isSelfWasteHint() => srcStackType == eStack.Waste && destStackType == eStack.Waste;
}
