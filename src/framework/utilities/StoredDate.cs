using System.Globalization;

namespace Tavlib;

/// <summary>
/// A local date and time as the player's save and backup hold it: in one form that reads back alike under every language and
/// region, since a player may change theirs, and a backup may be restored on a machine set to another.
/// </summary>
public static class StoredDate
{
    private const string FORM = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    private static readonly CultureInfo m_american = CultureInfo.GetCultureInfo("en-US");

    public static string write(DateTime date) => date.ToString(FORM, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the stored form, and a date of a save made before there was one: first as the system's own language writes it,
    /// in which the game wrote it then, and failing that in the common American form that a backup made elsewhere may carry.
    /// </summary>
    public static bool tryRead(string? text, out DateTime date)
    {
        date = default;
        return !string.IsNullOrEmpty(text)
            && (DateTime.TryParseExact(text, FORM, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
                || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
                || DateTime.TryParse(text, m_american, DateTimeStyles.None, out date));
    }
}
