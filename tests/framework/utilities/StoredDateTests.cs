using System.Globalization;

namespace Tavlib.Tests;

public sealed class StoredDateTests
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

    // Saves made before the stored form hold the date as the system's language wrote it; a backup may carry the American one.
    [Theory]
    [InlineData("en-US", "5/1/2027 2:30:05 PM", 5, 1)]
    [InlineData("en-GB", "01/05/2027 14:30:05", 5, 1)]
    [InlineData("de-DE", "01.05.2027 14:30:05", 5, 1)]
    [InlineData("en-GB", "5/13/2027 2:30:05 PM", 5, 13)]
    public void aDateOfAnEarlierSaveIsReadInTheFormItWasWrittenIn(string culture, string text, int month, int day)
    {
        var date = under(culture, () => StoredDate.tryRead(text, out var read) ? read : default);

        Assert.Equal(new DateTime(2027, month, day, 14, 30, 5), date);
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
