namespace Zemora.Engine;

/// <summary>The frame's clocks, in seconds, and the wall clock.</summary>
public static class Clock
{
    private const float SMOOTHING = 0.2f;

    private static float m_smoothed;

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public static float timeScale { get; set; } = 1;

    public static float deltaTime => unscaledDeltaTime * pace;
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time averaged over recent frames.</summary>
    public static float smoothDeltaTime => m_smoothed * pace;

    public static double time { get; private set; }
    public static double unscaledTime { get; private set; }
    public static long frame { get; private set; }

    /// <summary>
    /// The local date and time: what the calendar's days and the player's eyes go by. A length of time is reckoned on
    /// <see cref="utcNow"/>, since the local clock goes back an hour when daylight saving ends, and jumps with the time zone.
    /// </summary>
    public static DateTime now => toLocal(utcNow);

    /// <summary>The wall clock in universal time, which runs evenly whatever the zone and the season.</summary>
    public static DateTime utcNow => App.isRunning ? App.host.utcNow : DateTime.UtcNow;

    /// <summary>The player's time zone.</summary>
    public static TimeZoneInfo zone => App.isRunning ? App.host.zone : TimeZoneInfo.Local;

    /// <summary>The local time in the player's zone of a universal time.</summary>
    public static DateTime toLocal(DateTime utc) => toLocal(utc, zone);

    /// <inheritdoc cref="toLocal(DateTime)"/>
    public static DateTime toLocal(DateTime utc, TimeZoneInfo zone) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone), DateTimeKind.Local);

    /// <summary>
    /// The universal time of a local time in the player's zone, by the zone's rules on that day. An hour that the clock
    /// passes twice, as daylight saving ends, is taken at its first passing, so that a deadline read from it never lies
    /// further off than it was set; an hour that the clock skips, as daylight saving begins, is read as the clock before
    /// the skip would have gone on.
    /// </summary>
    public static DateTime toUtc(DateTime local) => toUtc(local, zone);

    /// <inheritdoc cref="toUtc(DateTime)"/>
    public static DateTime toUtc(DateTime local, TimeZoneInfo zone)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        TimeSpan offset;
        if (zone.IsAmbiguousTime(wall))
            offset = zone.GetAmbiguousTimeOffsets(wall).Max();
        else if (zone.IsInvalidTime(wall))
            offset = zone.GetUtcOffset(wall.AddDays(-1));
        else
            offset = zone.GetUtcOffset(wall);

        long ticks = wall.Ticks - offset.Ticks;
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>How far the player's zone is ahead of universal time at that universal time.</summary>
    public static TimeSpan offsetAt(DateTime utc) => zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    private static float pace => App.modal == null ? timeScale : 0;

    internal static void reset()
    {
        timeScale = 1;
        time = unscaledTime = frame = 0;
        unscaledDeltaTime = m_smoothed = 0;
    }

    internal static void advance(float realSeconds)
    {
        m_smoothed = frame++ == 0 ? realSeconds : float.Lerp(m_smoothed, realSeconds, SMOOTHING);
        unscaledDeltaTime = realSeconds;
        unscaledTime += realSeconds;
        time += deltaTime;
    }
}
