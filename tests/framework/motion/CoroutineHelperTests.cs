/*
 * Checks the ready-made coroutines for values, fades, cool times and camera shakes by collecting
 * what they report. Most tests go through `play`, which runs a routine to its end with a fixed
 * frame time, so the reports can be compared exactly. The routines belong to `m_owner`, and time
 * moves when the host steps.
 */
namespace Tavlib.Tests;

public class CoroutineHelperTests : FrameworkTest
{
    private readonly Component m_owner = newOwner();

    [Fact]
    public void aValueReportsItsTargetOnReachingItAndAgainAsDone()
    {
        List<(double, bool)> reports = [];
        // At 4 a second in frames of one second the value goes 4, 8 and then 12, which is held to
        // 10. The end comes as a report of its own, with the same value.
        play(1, CoroutineHelper.coValueChange(m_owner, 0, 10, 4, (value, done) => reports.Add((value, done))));
        Assert.Equal([(4, false), (8, false), (10, false), (10, true)], reports);

        reports.Clear();
        play(1, CoroutineHelper.coPingPongValue(m_owner, 1, 3, 2, false, (value, done) => reports.Add((value, done))));
        Assert.Equal([(3, false), (3, true), (1, false), (1, true)], reports);
    }

    [Fact]
    public void fadingInGoesFromOneToZeroAndFadingOutBack()
    {
        List<(float, bool)> reports = [];
        play(0.25f, CoroutineHelper.coFadeInAlpha(0.5f, (alpha, done) => reports.Add((alpha, done))));
        play(0.25f, CoroutineHelper.coFadeOutAlpha(0.5f, (alpha, done) => reports.Add((alpha, done))));

        Assert.Equal([(0.5f, false), (0, false), (0, true), (0.5f, false), (1, false), (1, true)], reports);
    }

    [Fact]
    public void onlyUnscaledRoutinesMoveWhileTheGameIsPaused()
    {
        Clock.timeScale = 0;
        List<int> scaled = [], unscaled = [];
        // Started before the other, this routine lives through the same frames, but its time
        // stands still and it repeats 0.
        m_owner.startRoutine(CoroutineHelper.coLerp(1, 0, 10, true, scaled.Add));
        play(0.25f, CoroutineHelper.coLerp(1, 0, 10, false, unscaled.Add));

        // Quarters of 10 are 2.5, 5, 7.5 and 10; fractions are cut off, not rounded, since 7.5
        // gives 7.
        Assert.Equal([2, 5, 7, 10], unscaled);
        Assert.Equal([0], scaled.Distinct());
    }

    [Fact]
    public void aSlotStaysTakenAfterItsRoutineEndsUntilItIsStopped()
    {
        Routine? slot = null;
        int runs = 0;
        start();
        start();
        // The routine reports and finishes within the first call, without a frame. The second call
        // does nothing, because the slot still holds the finished routine.
        Assert.Equal(1, runs);

        CoroutineHelper.stopCoroutine(m_owner, ref slot);
        start();
        Assert.Equal(2, runs);

        void start() => CoroutineHelper.startCoroutine(m_owner, ref slot, CoroutineHelper.coValueUp(1, 1, 1, (_, _) => runs++));
    }

    [Fact]
    public void aCoolTimeCountsDownInWholeSeconds()
    {
        List<(bool, int)> reports = [];
        // The end is fixed before `play` runs its first frame of one second, so 2.5 seconds are
        // left at the first report. Cut to whole seconds this gives 2, 1 and 0, and then the end.
        play(1, CoroutineHelper.coCoolTime(host.utcNow.AddSeconds(3.5).Ticks, (done, seconds) => reports.Add((done, seconds))));

        Assert.Equal([(false, 2), (false, 1), (false, 0), (true, 0)], reports);
    }

    [Fact]
    public void aCameraShakeStaysInTheViewPlaneAndEndsWhereItBegan()
    {
        // The routine is not given this node, so the tag is what lets it find the camera.
        var camera = new Node("Camera") { tag = Camera.MAIN_TAG, position = Vector3.One };
        camera.addComponent<Camera>();
        HashSet<Vector3> seen = [];
        host.onDraw = () => seen.Add(camera.position);
        play(0.02f, CoroutineHelper.coCameraShake(3, 1, 2, null));

        // The camera is not turned, so its view plane is that of x and y, and z has to stay at 1.
        Assert.True(seen.Count > 3 && seen.All(position => position.Z == 1));
        Assert.Equal(Vector3.One, camera.position);
    }

    private void play(float frameTime, IEnumerator steps)
    {
        // A routine runs its first part as soon as it is started, so the clock needs the wanted
        // frame time before that.
        host.step(seconds: frameTime);
        var routine = m_owner.startRoutine(steps);
        // The limit of 200 frames turns a routine that does not end into a failed check instead of
        // a hanging test.
        for (int frame = 0; frame < 200 && !routine.isDone; frame++)
            host.step(seconds: frameTime);

        Assert.True(routine.isDone);
    }
}
