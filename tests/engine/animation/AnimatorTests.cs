/*
 * Plays clips on a small node tree under a headless host and checks the poses they set and the
 * events they raise. A test calls make, which builds the tree from YAML and remembers its
 * Animator; body and listener then look things up from that. Stepping the host moves time on, and
 * the ClipListener on the same node joins the events it hears into one string, so a single
 * comparison covers their order and their number.
 */
namespace Zemora.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Close takes its curves from Open but has its own events, which replace the inherited ones:
    /// it raises only onFirst. Its speed of -2 runs the one second backwards in half a second and
    /// leaves Body at scale 0.
    /// </summary>
    private const string WINDOW = """
        Open:
          Body scale: {0: 0, 1: 2}
          . CanvasGroup.alpha: {0: 0, 1: 1}
          events: {0: onFirst, 0.5: onMiddle, end: onLast}
        Close: {like: Open, speed: -2, events: {end: onFirst}}
        """;

    private readonly HeadlessHost m_host = new(contentOverlays: Fixtures.folder);
    /// <summary>
    /// Unset until make has run, so body and listener may be used only after it.
    /// </summary>
    private Animator m_animator = null!;

    private Node body => m_animator.node.find("Body")!;
    private ClipListener listener => m_animator.getComponent<ClipListener>()!;

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The cases last 30, 2 and about 3.3 seconds, all past the clip's one second. The first does
    /// it in one frame, which must still raise all three events in order. The extra step would show
    /// an event that came twice.
    /// </summary>
    [Theory]
    [InlineData(1, 30f)]
    [InlineData(8, 0.25f)]
    [InlineData(200, 1 / 60f)]
    public void eventsComeOnceAndInOrderWhateverTheFrameLength(int frames, float seconds)
    {
        make(WINDOW).play("Open");
        Assert.Equal(Vector3.Zero, body.localScale);

        m_host.step(frames, seconds);
        m_host.step();

        Assert.Equal("first middle last", listener.heard);
        Assert.Equal(new Vector3(2), body.localScale);
    }

    /// <summary>
    /// At 0.3 the window is hidden before the middle event, at 2 after the clip has ended. The
    /// first must still finish once it is shown, and the second must not replay, because play was
    /// asked for only once.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void aWindowHiddenAndShownAgainEndsUpOpenWithItsEventsDeliveredOnce(float hiddenAfter)
    {
        make(WINDOW).play("Open");
        m_host.run(hiddenAfter);
        m_animator.node.setActive(false);
        m_host.run(2);
        m_animator.node.setActive(true);
        m_host.run(2);

        Assert.Equal("first middle last", listener.heard);
        Assert.Equal(1, m_animator.getComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void theKitsWindowIsInvisibleAsItsCloseEndsAndComesBackIfItIsStillThere()
    {
        var window = Node.parseTemplate("""
            Animator: {clips: Animations/Window}
            ClipListener:
            CanvasGroup:
            children: {Frame: }
            """).clone();
        var group = window.getComponent<CanvasGroup>()!;
        window.getComponent<Animator>()!.play("Close");
        // Stops at the very frame in which the closing event is heard, so the alpha is read before
        // anything can bring the window back.
        m_host.runUntil(() => window.getComponent<ClipListener>()!.heard == "closed");
        Assert.Equal(0, group.alpha);

        m_host.run(1);
        Assert.Equal(1, group.alpha);
    }

    /// <summary>
    /// One frame of 5 seconds covers the whole clip, so all three events are due together when
    /// onMiddle acts. Hiding the node keeps onLast back, even through the second step, until the
    /// node is shown. Starting Close instead discards Open's onLast, and the final "first" is the
    /// end event of Close.
    /// </summary>
    [Fact]
    public void eventsBehindOneThatHidesTheNodeWaitAndThoseBehindOneThatStartsAClipAreDropped()
    {
        make(WINDOW).play("Open");
        listener.atMiddle = () => m_animator.node.setActive(false);
        m_host.step(2, 5);
        Assert.Equal("first middle", listener.heard);
        m_animator.node.setActive(true);
        m_host.step();
        Assert.Equal("first middle last", listener.heard);

        listener.atMiddle = () => m_animator.play("Close");
        m_animator.play("Open");
        m_host.step(2, 5);
        Assert.Equal("first middle last first middle first", listener.heard);
        Assert.Equal((0.5f, Vector3.Zero), (m_animator.currentClip!.length, body.localScale));
    }

    /// <summary>
    /// Seven quarters make 1.75 seconds, which pass the events at 0, 0.5, 1 and 1.5. The long frame
    /// then passes ten more rounds but adds each event a single time.
    /// </summary>
    [Fact]
    public void aLoopRaisesItsEventsEachRoundButOnceInALongFrame()
    {
        make("Spin: {loop: true, length: 1, events: {0: onFirst, 0.5: onMiddle}}").play("Spin");
        m_host.step(7, 0.25f);
        Assert.Equal("first middle first middle", listener.heard);

        m_host.step(1, 10);
        Assert.Equal("first middle first middle first middle", listener.heard);
    }

    /// <summary>
    /// Hop ends during the second frame, at 1.2 seconds, and gives way to Rest. Setting motion to 2
    /// again must not bring it back, or "last" would not stand alone. The trigger restarts Wave
    /// even while Wave is the current clip.
    /// </summary>
    [Fact]
    public void theSameValueDoesNotReplayButATriggerDoes()
    {
        make("Hop: {when: motion 2, next: Rest, events: {1: onLast}}\nRest:\nWave: {when: greet, events: {0: onFirst}}");
        for (int i = 0; i < 4; i++)
        {
            m_animator.setInteger("motion", 2);
            m_host.step(1, 0.6f);
        }
        Assert.Equal(("last", "Rest"), (listener.heard, m_animator.currentClip!.name));

        for (int i = 0; i < 2; i++)
        {
            m_animator.setTrigger("greet");
            m_host.step(2);
        }
        Assert.Equal("last first first", listener.heard);
    }

    /// <summary>
    /// Showing the node applies the first key of the start clip at once, before any step, hence the
    /// scale of 0. A clip asked for while the node is hidden takes precedence over the start clip.
    /// </summary>
    [Fact]
    public void aStartClipPlaysAtEveryShowingUnlessAnotherWasAskedForMeanwhile()
    {
        make(WINDOW, "start: Open");
        m_host.step(1, 2);
        m_animator.node.setActive(false);
        m_animator.node.setActive(true);
        Assert.Equal(Vector3.Zero, body.localScale);
        m_host.step(1, 2);
        Assert.Equal("first middle last first middle last", listener.heard);

        m_animator.node.setActive(false);
        m_animator.play("Close");
        m_animator.node.setActive(true);
        Assert.Equal("Close", m_animator.currentClip!.name);
    }

    /// <summary>
    /// Playback begins at 1, where Body has scale 2. A quarter of a second back is 0.75, and 2 *
    /// 0.75 gives 1.5. Events come in reverse order on the way.
    /// </summary>
    [Fact]
    public void aNegativeSpeedRunsBackAndHoldsAtTheStart()
    {
        make(WINDOW, "speed: -1").play("Open", 1);
        m_host.step(1, 0.25f);
        Assert.Equal(1.5f, body.localScale.X);

        m_host.step(3, 1);
        Assert.Equal((0, "last middle first"), (body.localScale.X, listener.heard));
    }

    /// <summary>
    /// Both cases get the first key's scale of 0 from play. Only the unscaled one then moves on
    /// through the two seconds to reach 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void onlyAnUnscaledAnimatorPlaysWhileTheGameIsPaused(bool unscaled, float scale)
    {
        Clock.timeScale = 0;
        make(WINDOW, $"unscaled: {unscaled}").play("Open");
        m_host.step(2, 1);
        Assert.Equal(scale, body.localScale.X);
    }

    /// <summary>
    /// Body is authored at height 3 and Leg at 10 degrees, and the clip adds to these: 3.5 and 30
    /// after the first step. After the change of motion the additions halve in 0.25 seconds, to
    /// 3.25 and 20, and are gone after 0.5. Run is Walk at double speed, so its length is 0.5.
    /// </summary>
    [Fact]
    public void sharedClipsMoveAboutTheAuthoredPoseAndFadeBackToIt()
    {
        make("include: Animations/Walker\nRun: {like: Walk, speed: 2}").setInteger("motion", 2);
        var leg = body.find("Leg")!;
        Assert.Equal([("Idle", 0), ("Walk", 1), ("Run", 0.5f)], m_animator.clips.Select(clip => (clip.name, clip.length)));

        m_host.step(1, 0.25f);
        Assert.Equal((new Vector3(1, 3.5f, 0), 30), (body.localPosition, MathF.Round(leg.localEuler.X)));

        // The clip drives the height only, so code is free to move the body sideways.
        body.localPosition += Vector3.UnitX;
        m_animator.setInteger("motion", 1);
        m_host.step(1, 0.25f);
        Assert.Equal((new Vector3(2, 3.25f, 0), 20), (body.localPosition, MathF.Round(leg.localEuler.X)));
        m_host.step(1, 0.25f);
        Assert.Equal((new Vector3(2, 3, 0), 10), (body.localPosition, MathF.Round(leg.localEuler.X)));
    }

    /// <summary>
    /// Half way, the separate alpha curve sets the alpha that the colour curve leaves alone. The
    /// starred size multiplies the authored 10: the factors have reached 2 and 1, which gives 20 by
    /// 10. A switch changes exactly at its key, so Leg is already off at 0.5.
    /// </summary>
    [Fact]
    public void coloursSwitchesAndRectanglesAreAnimated()
    {
        make("""
            Show:
              Body Image.color: {0: "000000", 1: white}
              Body Image.color.a: {0: 1, 1: 0}
              Body *size: {0: 1, 1: 3 1}
              Leg active: {0: true, 0.5: false}
            """).play("Show");
        m_host.step(1, 0.5f);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), body.getComponent<Image>()!.color);
        Assert.Equal((new Vector2(20, 10), false), (body.rect.size, body.find("Leg")!.activeSelf));
    }

    /// <summary>
    /// The faulty line is the fifth of make's template: Animator, the blank setting, clips, Clip,
    /// then the line itself.
    /// </summary>
    [Theory]
    [InlineData("Wing rotation.x: 1", "no object 'Wing'")]
    [InlineData("Leg Image.color: white", "has no Image")]
    [InlineData("Body Image.colour: white", "no authored 'colour'")]
    [InlineData("Body scale: 1 2", "do not fit")]
    [InlineData("Body scale: {0: 1 sideways}", "'sideways' is not a number")]
    [InlineData("events: {0: onNothing}", "onNothing")]
    [InlineData("next: Gone", "no clip 'Gone'")]
    public void aMistakeIsReportedWithItsLineWhenTheTemplateLoads(string line, string problem)
    {
        string message = Assert.Throws<ContentException>(() => make($"Clip:\n  {line}")).Message;
        Assert.StartsWith("Root:5:", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// The first run gets one-time work such as compiling out of the way before the count starts.
    /// The event goes to onQuiet because hear would allocate a string.
    /// </summary>
    [Fact]
    public void playingAllocatesNothing()
    {
        make("""
            include: Animations/Walker
            Glow: {like: Walk, Body Image.color.a: wave 0.2, events: {0.5: onQuiet}}
            """).play("Glow");
        m_host.run(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_host.run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Inserted text does not take on the raw string's indentation, so each further line of the
    /// clips gets the four spaces that the first one has. An empty setting still takes up its line,
    /// which keeps line numbers the same.
    /// </summary>
    private Animator make(string clips, string setting = "") => m_animator = Node.parseTemplate($$"""
        Animator:
          {{setting}}
          clips:
            {{clips.ReplaceLineEndings("\n    ")}}
        ClipListener:
        CanvasGroup:
        children:
          Body:
            rect: {position: [1, 3], size: 10}
            Image:
            children: {Leg: {rotation: [10, 0, 0]} }
        """).clone().getComponent<Animator>()!;

    private sealed class ClipListener : Component
    {
        public string heard { get; private set; } = "";
        /// <summary>
        /// Runs after "middle" has been recorded, so a test can hide the node or start a clip from
        /// inside an event.
        /// </summary>
        public Action? atMiddle { get; set; }

        private void onFirst() => hear("first");

        private void onMiddle()
        {
            hear("middle");
            atMiddle?.Invoke();
        }

        private void onLast() => hear("last");

        private void onEndOpenAnimationEvent() => hear("opened");

        private void onEndCloseAnimationEvent() => hear("closed");

        private void onQuiet()
        {
        }

        private void hear(string word) => heard = $"{heard} {word}".Trim();
    }
}
