namespace Game;

/// <summary>
/// The tests that a database read from a save puts to its values, so that a handler can rely on what it finds: a count is
/// never negative, a time is one that a date can hold, a kind is one that the game knows.
/// </summary>
internal static class Stored
{
    /// <summary>The few minutes by which a clock is set right now and then: so far ahead, a time is as the clock had it.</summary>
    public static readonly TimeSpan CLOCK_CORRECTION = TimeSpan.FromMinutes(5);

    public static bool isTick(long tick) => tick >= 0 && tick <= DateTime.MaxValue.Ticks;

    /// <summary>
    /// A time that lies no later than <paramref name="latest"/>: a day that is today at the latest, or a deadline its own length
    /// from now. One further ahead was written under a clock that ran ahead, and is taken as the latest it can be, so that the
    /// cycle or the timer goes on from now and not from the day the clock showed. It is logged, once, as it is written back.
    /// </summary>
    public static long notAhead(long tick, DateTime latest, string name) => notAhead(new DateTime(tick), latest, name).Ticks;

    /// <inheritdoc cref="notAhead(long, DateTime, string)"/>
    public static DateTime notAhead(DateTime time, DateTime latest, string name)
    {
        if (time <= latest + CLOCK_CORRECTION)
            return time;

        Log.warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{name} lay {(time - Clock.now).TotalDays:0.#} days ahead of the clock, and is taken as now"));
        return latest;
    }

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
