using System.Globalization;

namespace Tavlib;

// A deadline is a moment in universal time, so that it lies as far off whatever daylight saving and the time zone do: a
// date-time, its ticks (0 for none) or its stored text (empty or unreadable for none).
public static partial class SystemHelper
{
    public static bool isCoolTime(long tick) => tick != 0 && Clock.utcNow.Ticks <= tick;

    public static bool isCoolTime(ref DateTime coolTimeDate) => Clock.utcNow <= coolTimeDate;

    public static bool isCoolTime(string? date) => StoredDate.tryReadMoment(date, out var deadline) && isCoolTime(ref deadline);

    /// <summary>The deadline that lies <paramref name="second"/> seconds ahead.</summary>
    public static long getCoolTime(int second) => Clock.utcNow.AddSeconds(second).Ticks;

    public static DateTime getDateTimeAfterNow(float second) => Clock.utcNow.AddSeconds(second);

    /// <summary>Negative once the deadline has passed.</summary>
    public static float getRemainSecondFromNow(DateTime t) => (float)(t - Clock.utcNow).TotalSeconds;

    public static float getRemainSecondFromNow(long tick) => tick == 0 ? 0 : getRemainSecondFromNow(new DateTime(tick, DateTimeKind.Utc));

    public static float getRemainSecondFromNow(string? t) =>
        StoredDate.tryReadMoment(t, out var deadline) ? getRemainSecondFromNow(deadline) : 0;

    public static int getWeekOfYear()
    {
        var format = CultureInfo.CurrentCulture.DateTimeFormat;
        return format.Calendar.GetWeekOfYear(Clock.now, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    /// <summary>Seconds, cut to whole milliseconds.</summary>
    public static float tickToMS(long tick) => tick / TimeSpan.TicksPerMillisecond / 1000f;

    public static int hourToSecond(int hour) => hour * 3600;

    public static int secondToMinute(int second) => second / 60;

    public static int minuteToHour(int minute) => minute / 60;

    public static void secondToTime(int totalSecond, out int h, out int m, out int s) =>
        (h, m, s) = (totalSecond / 3600, totalSecond / 60 % 60, totalSecond % 60);

    /// <summary>A clock text without its leading empty units: "01:02:05", "02:05" or "5".</summary>
    public static string toStr(int h, int m, int s) => h > 0 ? $"{h:D2}:{m:D2}:{s:D2}" : m > 0 ? $"{m:D2}:{s:D2}" : $"{s}";
}
