namespace Game;

/// <summary>
/// The tests that a database read from a save puts to its values, so that a handler can rely on what it finds: a count is
/// never negative, a time is one that a date can hold, a kind is one that the game knows.
/// </summary>
internal static class Stored
{
    public static bool isTick(long tick) => tick >= 0 && tick <= DateTime.MaxValue.Ticks;

    public static bool isCount(long count) => count >= 0;

    public static bool isMember<E>(E value) where E : struct, Enum => Enum.IsDefined(value);

    public static bool isEachOnce<T>(IEnumerable<T> values)
    {
        HashSet<T> seen = [];
        return values.All(seen.Add);
    }

    /// <summary>Every card of the game once, in any order.</summary>
    public static bool isWholePack(IReadOnlyCollection<int> cardIds) =>
        cardIds.Count == Constant.MAX_CARD_COUNT && isEachOnce(cardIds) && cardIds.All(isCardId);

    public static bool isCardId(int cardId) => cardId is > 0 and <= Constant.MAX_CARD_COUNT;
}
