/*
 * Keeps a list of card ids whose index is the place in the deal, and hands them out one by one
 * through pop. The two change methods adjust a deal by swapping entries, so the set of cards stays
 * the same. Call them after initialize and before the first pop, since cards already handed out
 * are not affected.
 */
namespace Game;

/// <summary>The order in which 52 cards are dealt: the tableau pile by pile, then the stock.</summary>
public sealed class SettingCards
{
    private const int HIGH_NUMBER = 7;
    private const int LOW_NUMBER = 3;
    /// <summary>
    /// These are pile numbers, used as indexes into openPositions and not into the card list. Pile
    /// 3 belongs to neither group and is left alone.
    /// </summary>
    private static readonly int[] SHORT_PILES = [0, 1, 2];
    private static readonly int[] LONG_PILES = [4, 5, 6];

    private List<int> m_cardIds = [];
    private int m_popIndex;

    public SettingCards()
    {
    }

    public SettingCards(IEnumerable<int> cardIds) => initialize(cardIds);

    public eWasteOpenCount wasteOpenCount { get; set; }
    public int cardCount => m_cardIds.Count;

    private static List<int> openPositions => GameSettings.instance.solitaire.cardIndex.tableauOpenCards;

    /// <summary>
    /// Copies the ids, so later swaps do not reach the caller's collection, and rewinds pop to the
    /// first card.
    /// </summary>
    public void initialize(IEnumerable<int> cardIds)
    {
        m_cardIds = [.. cardIds];
        m_popIndex = 0;
    }

    /// <summary>
    /// Past the last card it logs an error and returns 0 instead of throwing, so callers must not
    /// treat 0 as a card.
    /// </summary>
    public int pop()
    {
        if (m_popIndex < m_cardIds.Count)
            return m_cardIds[m_popIndex++];

        Console.error("failed SettingCards pop, it is over range index");
        return 0;
    }

    /// <summary>
    /// Exposes the live list, which shows later swaps; copyCardIds gives an independent copy.
    /// </summary>
    public IReadOnlyList<int> getEnumerator() => m_cardIds;

    public List<int> copyCardIds() => [.. m_cardIds];

    public string toString() => "all card ids " + string.Join('/', m_cardIds);

    /// <summary>Buries one of two face-up cards that play the same part, such as both red sevens.</summary>
    public void changeTableauSameNumberAndColorInOpen()
    {
        var closePositions = GameSettings.instance.solitaire.cardIndex.tableauCloseCards;
        foreach (int position in openPositions)
        {
            var row = rowAt(position);
            // Looks for another open position with the same number and colour; -1 means none, as 0
            // is a valid position. With red sevens at two places, the one at the current position
            // stays and the other trades places with a random face-down card.
            int twin = openPositions.FirstOrDefault(
                other => other != position && rowAt(other).number == row.number && rowAt(other).color == row.color, -1);
            if (twin >= 0)
                exchange(twin, SystemHelper.pickRand(closePositions));
        }
    }

    /// <summary>Moves face-up aces onto the long piles, which they will open, and kings onto the short ones.</summary>
    public void changeTableauHighAndLowInOpen()
    {
        exchangeOpenCards(SHORT_PILES, row => row.isA, LONG_PILES, row => row.number >= HIGH_NUMBER);
        exchangeOpenCards(LONG_PILES, row => row.isK, SHORT_PILES, row => row.number <= LOW_NUMBER);
    }

    /// <summary>
    /// Swaps the open card of each misplaced pile with the first pile of the other group whose card
    /// suits, or leaves it if none does. For an ace on pile 1 and 5, 9, Q on piles 4 to 6, the 9 on
    /// pile 5 is chosen.
    /// </summary>
    private void exchangeOpenCards(int[] piles, Predicate<CardRow> isMisplaced, int[] otherPiles, Predicate<CardRow> isBetter)
    {
        foreach (int pile in piles)
        {
            if (!isMisplaced(rowAt(openPositions[pile])))
                continue;

            int otherPile = otherPiles.FirstOrDefault(other => isBetter(rowAt(openPositions[other])), -1);
            if (otherPile >= 0)
                exchange(openPositions[pile], openPositions[otherPile]);
        }
    }

    private CardRow rowAt(int position) => VirtualCard.getRow(m_cardIds[position]);

    private void exchange(int a, int b) => (m_cardIds[a], m_cardIds[b]) = (m_cardIds[b], m_cardIds[a]);
}
