using System.Globalization;

namespace Game;

/// <summary>
/// The tests that a database read from a save puts to its values, so that a handler can rely on what it finds: a count is
/// never negative, a time is one that a date can hold, a kind is one that the game knows.
/// </summary>
internal static class Stored
{
    /// <summary>The few minutes by which a clock is set right now and then: so far ahead, a time is as the clock had it.</summary>
    public static readonly TimeSpan CLOCK_CORRECTION = TimeSpan.FromMinutes(5);

    // The furthest that a zone's clock stands from universal time, and the step in which every zone's offset is counted.
    private static readonly TimeSpan m_widestOffset = TimeSpan.FromHours(14);
    private static readonly TimeSpan m_offsetStep = TimeSpan.FromMinutes(15);

    public static bool isTick(long tick) => tick >= 0 && tick <= DateTime.MaxValue.Ticks;

    /// <summary>
    /// The universal ticks of a moment that a database keeps twice: as local ticks, which every version of the game reads
    /// as the local time it is, and as universal ticks beside them, which this version writes and an earlier one keeps
    /// unread. The two agree when they lie a zone's offset apart. An earlier version that set the local ticks anew left
    /// universal ticks beside them that do not, and a save from before there were any holds none: then the local ticks are
    /// a local time of the player's zone, read through the zone's rules on their day. 0 is none.
    /// </summary>
    public static long utcOf(long local, long utc)
    {
        if (local == 0)
            return 0;
        return utc > 0 && isZoneOffset(local - utc) ? utc : Clock.toUtc(new DateTime(local)).Ticks;
    }

    /// <summary>The local ticks and the universal ticks that keep a moment given in universal ticks; none for none.</summary>
    public static (long local, long utc) pairOf(long utc) =>
        utc == 0 ? (0, 0) : (Clock.toLocal(new DateTime(utc, DateTimeKind.Utc)).Ticks, utc);

    private static bool isZoneOffset(long ticks) =>
        Math.Abs(ticks) <= m_widestOffset.Ticks && ticks % m_offsetStep.Ticks == 0;

    /// <summary>
    /// A deadline in universal ticks that lies no later than <paramref name="latest"/>, the furthest it can be from now.
    /// One further ahead was written under a clock that ran ahead, and is set to end at that latest, so that the timer goes
    /// on from now and not from the time the clock showed. It is logged, once, as it is written back.
    /// </summary>
    public static long notAhead(long utc, DateTime latest, string name) => notAhead(new DateTime(utc, DateTimeKind.Utc), latest, name).Ticks;

    /// <inheritdoc cref="notAhead(long, DateTime, string)"/>
    public static DateTime notAhead(DateTime utc, DateTime latest, string name)
    {
        if (utc <= latest + CLOCK_CORRECTION)
            return utc;

        var now = Clock.utcNow;
        Log.warning(latest <= now
            ? $"{name} lay {span(utc - now)} ahead of the clock, and is taken as now"
            : $"{name} lay {span(utc - now)} ahead of the clock, {span(latest - now)} at most, and is set to end {span(latest - now)} from now");
        return latest;
    }

    /// <summary>
    /// A local midnight that is today at the latest. A day further ahead was written under a clock that ran ahead, or in a
    /// zone further east, and is taken as today, so that the cycle goes on from today. It is logged, once, as it is written back.
    /// </summary>
    public static long dayNotAhead(long day, string name)
    {
        var today = Clock.now.Date;
        if (new DateTime(day) <= today + CLOCK_CORRECTION)
            return day;

        Log.warning($"{name}, {write(new DateTime(day))}, lay {span(new DateTime(day) - today)} ahead of today, {write(today)}, and is taken as today");
        return today.Ticks;
    }

    // Hours and minutes, which say how far off a time was however far that is.
    private static string span(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)span.TotalHours} h {span.Minutes:D2} min");

    private static string write(DateTime day) => string.Create(CultureInfo.InvariantCulture, $"{day:yyyy-MM-dd}");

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
