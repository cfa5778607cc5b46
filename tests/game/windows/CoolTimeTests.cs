/*
 * Records what the countdown hub reports, as short words in one list, so a test can compare both
 * content and order. The constructor registers the callbacks on the shared hub before a test sets
 * a deadline, and running the headless host then lets time pass.
 */
namespace Game.Tests;

public sealed class CoolTimeTests : IDisposable
{
    private const int ID = (int)eCoolTime.ShopCard;

    private readonly HeadlessHost m_host = new();
    private readonly List<string> m_heard = [];

    public CoolTimeTests()
    {
        hub.initialize();
        hub.addCallback(
            ID, _ => m_heard.Add("none"), _ => m_heard.Add("start"), _ => m_heard.Add("end"),
            (_, h, m, s) => m_heard.Add($"{h}:{m}:{s}"));
    }

    private static GameCoolTimeManager hub => GameCoolTimeManager.instance;

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Whole seconds are shown, rounded down: 3661.5 seconds is 1:1:1, and a run of 3.5 seconds
    /// adds three more ticks down to 1:0:58.
    /// </summary>
    [Theory]
    [InlineData(null, "none")]
    [InlineData(-5.0, "end")]
    [InlineData(2.5, "start 0:0:2 0:0:1 0:0:0 end")]
    [InlineData(3661.5, "start 1:1:1 1:1:0 1:0:59 1:0:58")]
    public void aDeadlineIsCountedDownOnceASecond(double? secondsAhead, string expected)
    {
        // A null case becomes 0 ticks, which the hub reports as no deadline.
        hub.setCoolTime(ID, secondsAhead is { } seconds ? Clock.now.AddSeconds(seconds).Ticks : 0);
        m_host.run(3.5f);

        Assert.Equal(expected, string.Join(' ', m_heard));
    }

    [Fact]
    public void aNewDeadlineReplacesTheRunningCountdown()
    {
        hub.setCoolTime(ID, Clock.now.AddSeconds(50.5).Ticks);
        hub.setCoolTime(ID, Clock.now.AddSeconds(20.5).Ticks);
        m_host.run(1.5f);

        // The replaced countdown reports no end; a second start follows directly.
        Assert.Equal(["start", "0:0:50", "start", "0:0:20", "0:0:19"], m_heard);
    }

    [Fact]
    public void aDeadlineThatPassedDuringAPauseShowsZero()
    {
        hub.setCoolTime(ID, Clock.now.AddSeconds(10.5).Ticks);
        // The clock jumps far beyond the 10.5 seconds, and the remainder is shown as 0:0:0, not as
        // a negative time.
        m_host.now += TimeSpan.FromMinutes(5);
        m_host.run(2.5f);

        Assert.Equal(["start", "0:0:10", "0:0:0", "end"], m_heard);
        Assert.False(hub.isCoolTime(ID));
    }
}
