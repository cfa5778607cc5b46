namespace Game;

public sealed partial class VirtualSolitaire
{
    /// <summary>
    /// A deal that the table can hold: seven piles, the four foundations, and the stock with its fan, holding between them
    /// every card of the game once; or, between deals, no pile and no card at all. Its saved order is the whole pack or none.
    /// </summary>
    public bool isWhole()
    {
        // Each kind of pile may be missing only between deals, when all are: a deal laid without its foundations would
        // show four on the table that the rules do not have.
        int[] deckCounts = [m_tableau.deckCount, m_foundation.deckCount, m_waste.deckCount];
        if (deckCounts.Contains(0) && deckCounts.Any(count => count > 0))
            return false;

        if (!(m_tableau.isWhole(Constant.TABLEAU_DECK_COUNT, out var tableau) && m_foundation.isWhole(Constant.FOUNDATION_DECK_COUNT, out var foundation)
            && m_waste.isWhole(1, out var waste) && m_settingCard.isWhole()))
        {
            return false;
        }

        int[] cardIds = [.. tableau, .. foundation, .. waste];
        return cardIds.Length == 0 || Stored.isWholePack(cardIds);
    }
}
