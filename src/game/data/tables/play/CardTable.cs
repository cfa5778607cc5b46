/*
 * Keeps the cards with the aces and kings picked out, and deals shuffled decks. The two id lists
 * are empty until loadDone fills them, so a random king can be drawn only after loading.
 */
namespace Game;

/// <summary>The deck.</summary>
public sealed class CardTable : Table<CardRow>
{
    public IReadOnlyList<int> aceIds { get; private set; } = [];
    public IReadOnlyList<int> kingIds { get; private set; } = [];

    public IEnumerator<int> getAceCardEnumerator() => aceIds.GetEnumerator();

    public IEnumerator<int> getKingCardEnumerator() => kingIds.GetEnumerator();

    /// <summary>One of the kings, at random.</summary>
    public int getRangKingId() => kingIds[Rng.range(0, kingIds.Count)];

    /// <summary>
    /// Scans all the rows at each call, which is why loadDone stores the aces and kings.
    /// </summary>
    public List<int> findIdByNumber(int number) => [.. rows.Where(row => row.number == number).Select(row => row.id)];

    /// <summary>The whole deck in a random order.</summary>
    public SettingCards getShuffleCardIds()
    {
        var cardIds = getIds();
        // Reorders cardIds in place, so it must come before SettingCards is built.
        SystemHelper.shuffle(cardIds);
        return new SettingCards(cardIds);
    }

    protected override void loadDone()
    {
        aceIds = findIdByNumber((int)eCardNumber.A);
        kingIds = findIdByNumber((int)eCardNumber.K);
    }
}
