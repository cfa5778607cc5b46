using System.Globalization;

namespace Tavlib;

/// <summary>
/// A date and time as the player's save and backup hold it: in one form that reads back alike under every language and
/// region, since a player may change theirs, and a backup may be restored on a machine set to another. A day of the calendar
/// is its local midnight; a moment, such as a deadline, is its local time with the zone's offset after it, which every
/// version reads as the same moment wherever the clock stands, and an earlier version that knows no offset reads as the
/// local time of its zone.
/// </summary>
public static class StoredDate
{
    private const string FORM = "yyyy-MM-dd'T'HH:mm:ss.fffffff";
    private const string MOMENT_FORM = FORM + "zzz";

    // No save of the game holds a day before this one, so an earlier reading is a form or a calendar that was not the writer's.
    private static readonly DateTime m_firstDay = new(2020, 1, 1);

    // The furthest ahead that a date of a save lies when it is written: the time reward is due some hours on.
    private static readonly TimeSpan m_longestLead = TimeSpan.FromDays(1);

    private static readonly CultureInfo m_american = CultureInfo.GetCultureInfo("en-US");

    // The form that puts the day first, as most of the world writes a date.
    private static readonly CultureInfo m_dayFirst = CultureInfo.GetCultureInfo("en-GB");

    // Languages whose own calendar counts other years, in which a save may have been written on another machine.
    private static readonly CultureInfo[] m_otherCalendars = [.. new[] { "th-TH", "fa-IR", "ar-SA" }.Select(CultureInfo.GetCultureInfo)];

    private static readonly RunLocal<HashSet<string>> m_told = new(() => []);

    /// <summary>A local date and time, as a day of the calendar is kept.</summary>
    public static string write(DateTime date) => date.ToString(FORM, CultureInfo.InvariantCulture);

    /// <summary>A moment given in universal time, as the local time of the player's zone with its offset.</summary>
    public static string writeMoment(DateTime utc)
    {
        var local = DateTime.SpecifyKind(Clock.toLocal(utc), DateTimeKind.Unspecified);
        return new DateTimeOffset(local, Clock.offsetAt(utc)).ToString(MOMENT_FORM, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads a moment into universal time. One written with its offset is that moment; one written before there was an
    /// offset is a local time of the zone the player was in, read through the zone's rules on its day
    /// (<see cref="Clock.toUtc(DateTime)"/>), in any form that <see cref="tryRead"/> reads.
    /// </summary>
    public static bool tryReadMoment(string? text, out DateTime utc)
    {
        if (DateTimeOffset.TryParseExact(text, MOMENT_FORM, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            utc = moment.UtcDateTime;
            return true;
        }

        bool isDate = tryRead(text, out var local);
        utc = isDate ? Clock.toUtc(local) : default;
        return isDate;
    }

    /// <summary>
    /// Reads the stored form, and a date of a save made before there was one. That was written as the system's language
    /// writes it, maybe in a calendar of its own, or elsewhere and brought by a backup: so the forms are tried in turn (the
    /// language's with the common calendar, then with its own, the American form, the day first, those of other calendars),
    /// and the first reading that is a day the game could have written is taken. A date that reads in no such way is taken
    /// as now, and told in the log once. A text that is no date in any form is none.
    /// </summary>
    public static bool tryRead(string? text, out DateTime date)
    {
        date = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (DateTime.TryParseExact(text, FORM, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
            return true;

        bool isDate = false;
        foreach (var culture in olderForms())
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out date))
                continue;
            if (date >= m_firstDay && date <= Clock.now + m_longestLead)
                return true;
            isDate = true;
        }

        date = default;
        if (!isDate)
            return false;

        date = Clock.now;
        if (m_told.value.Add(text))
            Log.warning($"The saved date \"{Excerpt.of(text)}\" reads in no form as a day that the game could have written, and is taken as now");
        return true;
    }

    private static IEnumerable<CultureInfo> olderForms()
    {
        var own = CultureInfo.CurrentCulture;
        if (withGregorian(own) is { } gregorian)
            yield return gregorian;
        yield return own;
        yield return m_american;
        yield return m_dayFirst;
        foreach (var other in m_otherCalendars)
            yield return other;
    }

    // The language's own form of a date, counted in the common calendar; none when the language knows no such calendar.
    private static CultureInfo? withGregorian(CultureInfo culture)
    {
        if (culture.Calendar is GregorianCalendar)
            return null;

        var gregorian = culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault();
        if (gregorian == null)
            return null;

        var copy = (CultureInfo)culture.Clone();
        copy.DateTimeFormat.Calendar = gregorian;
        return copy;
    }
}
