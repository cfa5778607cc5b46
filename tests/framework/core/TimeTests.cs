/*
 * Checks the pausing of the game clock through its manager, and a timer that is fed its frame
 * times by hand.
 */
namespace Tavlib.Tests;

public class TimeTests : FrameworkTest
{
    private sealed class GameClock : TimeManager<GameClock>;

    [Fact]
    public void pausesDoNotNestAndResumingRestoresTheScale()
    {
        var clock = GameClock.instance;
        clock.timeScale = 0.5f;
        clock.pause();
        clock.pause();
        // A scale set during a pause is neither applied nor kept: resuming brings back the 0.5
        // from before the first pause.
        clock.timeScale = 2;
        Assert.Equal(0, Clock.timeScale);

        clock.resume();
        Assert.Equal(0.5f, Clock.timeScale);

        clock.pause();
        clock.reset();
        // The reset has already ended the pause, so this must not bring back the old 0.5.
        clock.resume();
        Assert.Equal((1, false), (Clock.timeScale, clock.isPause));
    }

    [Fact]
    public void anUpdateTimerDropsTheTimeBeyondItsInterval()
    {
        var timer = new UpdateTimer();
        timer.initialize(1, immediately: true);

        // It fires at once, then at 0.6 + 0.6 = 1.2, and drops the 0.2 left over. Had that been
        // carried on, the last 0.9 would make 1.1 and fire again.
        Assert.Equal([true, false, true, false], new[] { 0, 0.6f, 0.6f, 0.9f }.Select(timer.update));
    }
}
