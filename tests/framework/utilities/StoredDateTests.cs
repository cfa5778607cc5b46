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
