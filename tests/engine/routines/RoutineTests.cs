/*
 * Checks how routines wait, stop and outlive scene changes. The tests start enumerators on
 * m_owner, step the host, and read isDone or m_ticks. Starting a routine runs it at once up to its
 * first yield, so a ticking routine counts one more than the frames that follow. The expected
 * counts rest on this.
 */
namespace Zemora.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    /// <summary>
    /// Declared after the host because field initializers run from top to bottom, and the node is
    /// to live in that host.
    /// </summary>
    private readonly Component m_owner = new Node("Owner").addComponent<Idle>();
    private int m_ticks;

    // The scene it loads tries out routines alone, without a root of its own.
    public RoutineTests() => Scenes.areRootsRequired = false;

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Half a second takes 30 frames, as a step is a sixtieth of a second. A wait of zero still
    /// costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 30)]
    public void aWaitOfSecondsTakesItsFramesAndAtLeastOne(float seconds, int frames)
    {
        var routine = m_owner.startRoutine(coWaitFor(Wait.seconds(seconds)));
        m_host.step(frames - 1);
        Assert.False(routine.isDone);
        m_host.step();
        Assert.True(routine.isDone);
    }

    [Fact]
    public void atTimeScaleZeroFramesPassAndSecondsDoNot()
    {
        Clock.timeScale = 0;
        var timed = m_owner.startRoutine(coWaitFor(Wait.seconds(0.1f)));
        m_owner.startRoutine(coTick());
        m_host.step(20);

        // One tick at the start and 20 from the steps make 21.
        Assert.Equal((21, false, 0f), (m_ticks, timed.isDone, Clock.smoothDeltaTime));
    }

    [Fact]
    public void theEndOfTheFrameComesAfterDrawingAndResumesTheWholeChain()
    {
        var outer = m_owner.startRoutine(coWaitFor(m_owner.startRoutine(coWaitFor(Wait.endOfFrame))));
        // Runs within the step while the frame is drawn; both routines must still be waiting then
        // and be done when the step returns.
        m_host.onDraw = () => Assert.False(outer.isDone);
        m_host.step();
        Assert.True(outer.isDone);
    }

    [Fact]
    public void stoppingARoutineLeavesTheOneItStartedRunning()
    {
        var outer = m_owner.startRoutine(coWaitFor(m_owner.startRoutine(coTick())));
        m_owner.stopRoutine(outer);
        m_host.step(3);
        // One tick at the start and three from the steps: the inner routine runs on without the
        // one that awaited it.
        Assert.Equal(4, m_ticks);
    }

    [Fact]
    public void stoppingAllOrDeactivatingEndsRoutinesForGood()
    {
        m_owner.startRoutine(coTick());
        m_owner.stopAllRoutines();
        m_host.step();
        m_owner.startRoutine(coTick());
        m_owner.node.setActive(false);
        m_owner.node.setActive(true);
        m_host.step(3);
        // Both routines ticked once on starting and never again; making the node active a second
        // time does not revive them.
        Assert.Equal(2, m_ticks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aLoopAroundRoutinesThatEndAtOnceLetsFramesPass(bool isStarted)
    {
        m_owner.startRoutine(coLoop());
        m_host.step(2);
        Assert.Equal(3, m_ticks);

        IEnumerator coLoop()
        {
            // The limit keeps the test from hanging: if no frames passed, the loop would end at
            // 1000 and the count below would fail.
            while (++m_ticks < 1000)
            {
                var nothing = Array.Empty<object>().GetEnumerator();
                yield return isStarted ? m_owner.startRoutine(nothing) : nothing;
            }
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("destroy")]
    [InlineData("load")]
    public void aRoutineMayEndItselfInMidStep(string way)
    {
        Content.overlay(Fixtures.folder);
        // Declared apart from the assignment because coEnd captures it. The first yield in coEnd
        // lets startRoutine return and set it before stopRoutine reads it.
        Routine? self = null;
        self = m_owner.startRoutine(coEnd());
        m_host.step(3);
        Assert.Equal(1, m_ticks);

        IEnumerator coEnd()
        {
            yield return null;
            switch (way)
            {
                case "stop": m_owner.stopRoutine(self); break;
                case "destroy": m_owner.node.destroy(); break;
                default: Scenes.load("Pair"); break;
            }
            // The step in progress still runs on to its next yield, hence one tick; the second
            // must never come.
            m_ticks++;
            yield return null;
            m_ticks++;
        }
    }

    [Fact]
    public void aPersistentObjectKeepsItsRoutinesWhileASceneLoads()
    {
        Content.overlay(Fixtures.folder);
        var passing = new Node("Passing");
        m_owner.node.makePersistent();
        m_owner.startRoutine(coTick());

        var load = Scenes.loadAsync("Pair");
        m_host.runUntil(() => load.isDone);

        Assert.Equal(["Owner", "Left", "Right"], Node.roots.Select(root => root.name));
        Assert.False(passing.isAlive());
        // One tick at the start and one for each frame, so no frame was missed while the scene
        // loaded.
        Assert.Equal(Clock.frame + 1, m_ticks);
    }

    /// <summary>
    /// Ends as soon as it is resumed, so isDone tells whether the awaited thing is over.
    /// </summary>
    private static IEnumerator coWaitFor(object awaited)
    {
        yield return awaited;
    }

    private IEnumerator coTick()
    {
        while (true)
        {
            m_ticks++;
            yield return null;
        }
    }

    private sealed class Idle : Component;
}
