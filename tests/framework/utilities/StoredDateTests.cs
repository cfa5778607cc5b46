using System.Globalization;

namespace Tavlib.Tests;

public sealed class StoredDateTests : FrameworkTest
{
    private static readonly DateTime m_mayDay = new(2027, 5, 1, 14, 30, 5);

    // Thai counts the years of its own era, and Arabic writes its own digits: the stored form is neither.
    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("th-TH", "en-US")]
    [InlineData("ar-SA", "de-DE")]
    [InlineData("de-DE", "ja-JP")]
    public void aDateWrittenUnderOneLanguageReadsTheSameUnderAnother(string written, string read)
    {
        string text = under(written, () => StoredDate.write(m_mayDay));

        Assert.Equal("2027-05-01T14:30:05.0000000", text);
        Assert.Equal(m_mayDay, under(read, () => StoredDate.tryRead(text, out var date) ? date : default));
    }

    // Saves made before the stored form hold the date as the system's language wrote it, in its own calendar; a backup may
    // carry the American form, or that of another calendar. The clock stands a day after the date, as for a short absence.
    [Theory]
    [InlineData("en-US", "5/1/2027 2:30:05 PM", 5, 1)]
    [InlineData("en-GB", "01/05/2027 14:30:05", 5, 1)]
    [InlineData("de-DE", "01.05.2027 14:30:05", 5, 1)]
    [InlineData("en-GB", "5/13/2027 2:30:05 PM", 5, 13)]
    // Read as the common calendar, the Thai form of a May day is a day of February, ahead of the clock.
    [InlineData("th-TH", "1/2/2027 2:30:05 PM", 1, 2)]
    [InlineData("th-TH", "1/5/2570 14:30:05", 5, 1)]
    public void aDateOfAnEarlierSaveIsReadInTheFormItWasWrittenIn(string culture, string text, int month, int day)
    {
        host.now = new DateTime(2027, month, day, 14, 30, 5).AddDays(1);

        var date = under(culture, () => StoredDate.tryRead(text, out var read) ? read : default);

        Assert.Equal(new DateTime(2027, month, day, 14, 30, 5), date);
    }

    // What the game wrote before the stored form, under languages that count their years in calendars of their own, reads back
    // as the day it was, under the same language and under another.
    [Theory]
    [InlineData("th-TH", "th-TH")]
    [InlineData("fa-IR", "fa-IR")]
    [InlineData("ar-SA", "ar-SA")]
    [InlineData("fa-IR", "en-GB")]
    [InlineData("th-TH", "en-US")]
    [InlineData("ar-SA", "fa-IR")]
    [InlineData("en-GB", "th-TH")]
    [InlineData("en-GB", "ar-SA")]
    public void aDateThatAnEarlierVersionWroteInItsLanguagesCalendarReadsAsTheDayItWas(string written, string read)
    {
        host.now = m_mayDay.AddDays(1);
        string text = under(written, () => m_mayDay.ToString());

        Assert.Equal(m_mayDay, under(read, () => StoredDate.tryRead(text, out var date) ? date : default));
    }

    // A date that reads only as a day before the game, or long after the clock, holds nothing back and starts nothing anew.
    [Theory]
    [InlineData("5/1/1990 2:30:05 PM")]
    [InlineData("5/1/2035 2:30:05 PM")]
    public void aDateThatReadsAsNoDayTheGameCouldHaveWrittenIsNowAndToldOnce(string text)
    {
        host.now = m_mayDay;

        Assert.Equal(m_mayDay, under("en-US", () => StoredDate.tryRead(text, out var date) ? date : default));
        Assert.True(StoredDate.tryRead(text, out _));
        Assert.Single(logged(eLogChannel.Warning), message => message.Contains(text, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("last Tuesday")]
    [InlineData("2027-13-01T00:00:00.0000000")]
    public void aTextThatIsNoDateReadsAsNone(string? text) => Assert.False(StoredDate.tryRead(text, out _));

    // A moment is written as the local time of the player's zone with the zone's offset, so that the hour that New York's
    // clock passes twice is told apart, and reads as the same moment in any other zone.
    [Theory]
    [InlineData("America/New_York", 5, "2026-11-01T01:45:00.1234567-04:00", "Asia/Tokyo")]
    [InlineData("America/New_York", 6, "2026-11-01T01:45:00.1234567-05:00", "America/Los_Angeles")]
    [InlineData("Asia/Kolkata", 6, "2026-11-01T12:15:00.1234567+05:30", "Pacific/Kiritimati")]
    [InlineData("Etc/UTC", 6, "2026-11-01T06:45:00.1234567+00:00", "America/New_York")]
    public void aMomentReadsAsItselfInAnyZone(string writer, int hour, string written, string reader)
    {
        var moment = new DateTime(2026, 11, 1, hour, 45, 0, DateTimeKind.Utc).AddTicks(1234567);
        host.zone = TimeZoneInfo.FindSystemTimeZoneById(writer);
        string text = StoredDate.writeMoment(moment);

        Assert.Equal(written, text);
        host.zone = TimeZoneInfo.FindSystemTimeZoneById(reader);
        Assert.True(StoredDate.tryReadMoment(text, out var read));
        Assert.Equal((moment, DateTimeKind.Utc), (read, read.Kind));
    }

    // The version before knew no offset: it read a date it did not write in its own form as the system's language reads a
    // date, with the common calendar first, and took a time with an offset as the local time of the machine it ran on.
    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("vi-VN")]
    [InlineData("th-TH")]
    [InlineData("ru-RU")]
    [InlineData("id-ID")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("hi-IN")]
    [InlineData("fr-FR")]
    [InlineData("ms-MY")]
    [InlineData("my-MM")]
    [InlineData("it-IT")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void aMomentReadsToTheVersionBeforeAsTheLocalTimeItIs(string language)
    {
        var moment = new DateTime(2026, 11, 1, 5, 45, 0, DateTimeKind.Utc).AddTicks(1234567);
        host.zone = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");
        string text = StoredDate.writeMoment(moment);

        var culture = CultureInfo.GetCultureInfo(language);
        if (culture.Calendar is not GregorianCalendar && culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is { } gregorian)
        {
            culture = (CultureInfo)culture.Clone();
            culture.DateTimeFormat.Calendar = gregorian;
        }

        Assert.True(DateTime.TryParse(text, culture, DateTimeStyles.None, out var read));
        Assert.Equal((TimeZoneInfo.ConvertTimeFromUtc(moment, TimeZoneInfo.Local), DateTimeKind.Local), (read, read.Kind));
    }

    // A moment that the version before wrote is a local time of the player's zone, read by the zone's rules on its day: the
    // hour passed twice at its first passing, the hour skipped as the clock before it would have gone on.
    [Theory]
    [InlineData("2026-11-01T01:45:00.0000000", "2026-11-01T05:45:00")]
    [InlineData("11/1/2026 1:45:00 AM", "2026-11-01T05:45:00")]
    [InlineData("2026-11-01T02:15:00.0000000", "2026-11-01T07:15:00")]
    [InlineData("2027-03-14T02:30:00.0000000", "2027-03-14T07:30:00")]
    [InlineData("2027-03-14T03:30:00.0000000", "2027-03-14T07:30:00")]
    public void aMomentThatTheVersionBeforeWroteIsALocalTimeOfThePlayersZone(string text, string utc)
    {
        host.zone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
        host.utcNow = new DateTime(2027, 3, 15, 0, 0, 0, DateTimeKind.Utc);

        var read = under("en-US", () => StoredDate.tryReadMoment(text, out var moment) ? moment : default);

        Assert.Equal((utc, DateTimeKind.Utc), (read.ToString("s", CultureInfo.InvariantCulture), read.Kind));
    }

    private static T under<T>(string culture, Func<T> work)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            return work();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
