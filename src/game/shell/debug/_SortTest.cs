namespace Game;

/// <summary>Tries the order of the tableau hints on authored cases, and logs the one that comes first.</summary>
public sealed class _SortTest : Component
{
    public sealed class SortData
    {
        public int srcCloseCardCount;
        public int srcGroupCardCount;
        public int srcDeckIndex;
        public int srcCardNumber;
    }

    [Authored] private List<SortData> m_sortDatas = [];

    public void onSort()
    {
        m_sortDatas =
        [
            .. m_sortDatas.OrderBy(
                data => (-data.srcCloseCardCount, -data.srcGroupCardCount, data.srcCardNumber, data.srcDeckIndex)),
        ];
        if (m_sortDatas is [var first, ..])
        {
            Log.info($"close card count {first.srcCloseCardCount}, group card count {first.srcGroupCardCount}, "
                + $"deck index {first.srcDeckIndex}, cardNumber {first.srcCardNumber}");
        }
    }
}
