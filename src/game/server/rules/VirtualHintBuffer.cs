/*
 * Remembers each hint as its lowest moved card plus the source and destination piles, so that a
 * candidate move can be checked against those already shown.
 */
namespace Game;

/// <summary>The hints already given, so that asking again shows another move.</summary>
public sealed class VirtualHintBuffer
{
    private sealed class Data
    {
        public int cardId;
        public int srcDeckIndex;
        public eStack srcStackType;
        public int destDeckIndex;
        public eStack destStackType;
    }

    private List<Data> m_datas = [];

    public void add(HintData hintData)
    {
        // The pattern fails for a null list as well as an empty one, so nothing is stored without
        // a card.
        if (hintData.srcCardIds is not [int cardId, ..])
        {
            Console.error("hintData src card id is zero");
            return;
        }

        m_datas.Add(new Data
        {
            cardId = cardId,
            srcDeckIndex = hintData.srcDeckIndex,
            srcStackType = hintData.srcStackType,
            destDeckIndex = hintData.destDeckIndex,
            destStackType = hintData.destStackType,
        });
    }

    /// <summary>This move was hinted, or the move that it would take back.</summary>
    public bool isIn(int cardId, eStack srcStackType, int srcDeckIndex, eStack destStackType, int destDeckIndex)
    {
        var (src, dest) = ((srcStackType, srcDeckIndex), (destStackType, destDeckIndex));
        return m_datas.Exists(data =>
        {
            // Comparing whole ends, stack type with pile index, catches both directions: after a
            // hint from pile 2 to pile 5, the same card going from 5 to 2 matches too.
            var hinted = ((data.srcStackType, data.srcDeckIndex), (data.destStackType, data.destDeckIndex));
            return data.cardId == cardId && (hinted == (src, dest) || hinted == (dest, src));
        });
    }

    public void clear() => m_datas.Clear();
}
