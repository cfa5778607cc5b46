namespace Zemora.Engine;

/// <summary>What the engine needs of the place it runs in: the desktop window, or a test without a display.</summary>
public interface IHost
{
    /// <summary>The folder of the player's data. It exists.</summary>
    string dataFolder { get; }

    /// <summary>
    /// Asked before each write of the store: makes sure that the folder now at <see cref="dataFolder"/> is held by this copy,
    /// taking one that was made again or put in its place. Null when the write may go on; otherwise why it may not.
    /// </summary>
    eSaveTrouble? holdDataFolder() => null;

    /// <summary>The wall clock, in universal time: it runs on through a change of daylight saving or of the time zone.</summary>
    DateTime utcNow { get; }

    /// <summary>The player's time zone, which turns <see cref="utcNow"/> into the local time of the calendar's days.</summary>
    TimeZoneInfo zone { get; }

    ITextMeasurer textMeasurer { get; }
    IAudioOutput audio { get; }

    void log(LogEntry entry);

    /// <summary>A player's game goes on; a test's host fails the test.</summary>
    void assertionFailed(string message) { }

    /// <summary>Draws the finished frame.</summary>
    void draw();

    /// <summary>The pixels of the frame drawn last, at the size it was drawn in.</summary>
    Texture readFrame();
}
