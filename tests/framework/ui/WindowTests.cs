/*
 * Checks the window stack: which window is shown, resumed or disposed as others open and close,
 * how message boxes, delayed closes, failed opens and queued opens behave, and how window tweens
 * run. The constructor puts the window templates in the content and initializes the manager with
 * its two canvases. NotingWindow and the callbacks write into one list, m_steps, which the tests
 * compare to prove the order of events as well as their effect. The tests move time on by stepping
 * or running the host.
 */
namespace Tavlib.Tests;

public sealed class WindowTests : UITest
{
    private readonly List<string> m_steps = [];
    private readonly WindowManager m_manager;

    public WindowTests()
    {
        addContent("Windows/A.yaml", "NotingWindow:");
        addContent("Windows/B.yaml", "NotingWindow:");
        addContent("Windows/Box.yaml", """
            UIMessageBox: {m_okCenter: OkCenter, m_ok: Ok, m_cancel: Cancel}
            children: {OkCenter: , Ok: , Cancel: }
            """);
        // A node with the box canvas's tag is put in the scene before initialize is given that
        // tag; message boxes are later parented to it.
        Node.parseTemplate("{tag: MessageBoxCanvas, Canvas: }").clone();
        m_manager = WindowManager.instance;
        m_manager.initialize("MainCanvas", "MessageBoxCanvas");
    }

    [Fact]
    public void closingDisposesTheWindowThenShowsAndResumesTheOneBelowThenCallsBack()
    {
        var (a, b) = (open("A"), open("B"));
        Assert.Equal((false, canvas.rect.size), (a.node.activeSelf, b.node.rect.size));

        b.onClose(() => m_steps.Add("callback"), 0);
        host.step();

        // "hide A" dates from the opening of B, the rest from its close. The first showing of A is
        // missing because open() attaches the list only once the window is up.
        Assert.Equal(["hide A", "dispose B", "show A", "resume A", "callback"], m_steps);
        Assert.False(b.isAlive());
        Assert.Same(a, m_manager.getLastWindow<UIWindow>());
    }

    [Fact]
    public void closingTheWindowUnderTheTopResumesTheTop()
    {
        open("A");
        open("B");
        // Closing by name takes A from beneath B. B was visible all along, yet it is shown and
        // resumed again, so an override must bear repeated calls.
        m_manager.closeLastWindow("A");
        Assert.Equal(["hide A", "dispose A", "show B", "resume B"], m_steps);
    }

    [Fact]
    public void aWindowOpenedTwiceIsShownAgainAndNeedsTwoCloses()
    {
        var a = open("A");
        var b = open("B");
        Assert.Same(a, open("A"));
        Assert.Equal((true, false), (a.node.activeSelf, b.node.activeSelf));

        a.onClose();
        // The stack went A, B, A. The first close takes off the upper A and leaves two entries
        // with B shown; the second removes the A beneath B.
        Assert.Equal((false, true, 2), (a.node.activeSelf, b.node.activeSelf, m_manager.windowCount));
        a.onClose();
        Assert.False(m_manager.existWindow("A"));
    }

    [Fact]
    public void aWindowThatItsOwnDisposeCallbackOpensAgainIsANewOne()
    {
        // The manager must have let go of the first window before this callback runs, or open()
        // would hand back the dying instance and the last window would be dead after the step.
        var first = m_manager.openWindow<UIWindow>("Windows/A", new() { disposeCallback = () => open("A") })!;

        first.onClose();
        host.step();

        Assert.False(first.isAlive());
        Assert.True(m_manager.getLastWindow<UIWindow>().isAlive());
    }

    [Fact]
    public void aForcedWindowTakesTheNextFreeNumber()
    {
        var (first, second) = (openBox(), openBox());
        first.onCancel();
        // One box is left here, so numbering by count would give Box_1 again, a name that the
        // second box still holds.
        var third = openBox();

        Assert.Equal(("Box_1", "Box_2"), (second.node.name, third.node.name));
        Assert.Equal("MessageBoxCanvas", third.node.parent!.tag);
    }

    [Theory]
    [InlineData(UIMessageBox.eType.OkCenter, "OkCenter")]
    [InlineData(UIMessageBox.eType.OkCancel, "Ok", "Cancel")]
    public void aBoxShowsItsButtonsAndAnswersAfterTheWindowBelowHasResumed(UIMessageBox.eType type, params string[] buttons)
    {
        open("A");
        var box = openBox(type);
        Assert.Equal(buttons, shownChildren(box));

        box.onOk();
        // No "hide A" is noted, since openBox leaves the window below active. Closing the box
        // shows and resumes A all the same, and the answer comes last.
        Assert.Equal(["show A", "resume A", "ok"], m_steps);
    }

    [Fact]
    public void aSecondDelayedCloseIsIgnored()
    {
        var a = open("A");
        a.onClose(2);
        a.onClose(1);
        // Had the second call replaced the first, A would be gone after 1 second; it goes between
        // 1.9 and 2.1 seconds, and once.
        host.run(1.9f);
        Assert.Empty(m_steps);
        host.run(0.2f);
        Assert.Equal(["dispose A"], m_steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aWindowThatIsWaitingToCloseClosesWhenCoveredUnlessItIsAlwaysActive(bool isAlwaysActive)
    {
        var a = open("A", isAlwaysActive);
        a.onClose(() => m_steps.Add("callback"), 1);
        // Covering an ordinary window ends its wait at once and drops its callback. An always
        // active one keeps waiting, so its callback comes within the 2 seconds run below.
        open("B");
        Assert.Equal(isAlwaysActive, m_manager.existWindow("A"));

        host.run(2);
        Assert.Equal(isAlwaysActive, m_steps.Contains("callback"));
    }

    [Fact]
    public void aFailedOpenStaysOnTheStackUntilItsNameIsClosed()
    {
        expectFaults();
        var a = open("A");
        Assert.Null(m_manager.openWindow<UIWindow>("Windows/Gone", new()));
        // The failed open left an entry without a window on top, which hides A from this lookup
        // until the entry is closed by name.
        Assert.Null(m_manager.getLastWindow<UIWindow>());

        m_manager.closeLastWindow("Gone");
        Assert.True(a.node.activeSelf);
        a.onClose();
        // The stack is empty by now, so this close only logs a warning and its callback is not
        // run.
        m_manager.closeLastWindow("A", () => m_steps.Add("callback"));

        Assert.DoesNotContain("callback", m_steps);
        Assert.Equal(["popWindow is null, Gone", "Failed removeNavigation(), navigation count is zero"],
            logged(eLogChannel.Warning));
    }

    [Fact]
    public void theQueueOpensOneWindowAfterAnotherUntilAllAreClosed()
    {
        m_manager.createWindowQueue<LetterQueue>();
        foreach (char letter in "ABA")
            m_manager.enqueueWindow(letter, new());
        host.run(1);
        Assert.Equal((true, false), (m_manager.existWindow("A"), m_manager.existWindow("B")));

        m_manager.closeLastWindow();
        host.run(0.12f);
        Assert.True(m_manager.existWindow("B"));

        // The second A is still queued and would open within the next second, so a count of zero
        // shows that closing all windows empties the queue too.
        m_manager.closeAllWindow();
        host.run(1);
        Assert.Equal(0, m_manager.windowCount);
    }

    [Theory]
    [InlineData(typeof(UIOpenScaleEvent), 0, 1.5f, 3, 2.5f, 2)]
    [InlineData(typeof(UICloseScaleEvent), 2, 2.5f, 3, 1.5f, 0)]
    public void aScaleTweenOvershootsAndSettlesWhileTheGameIsPaused(Type tween, params object[] scales)
    {
        var window = make<UIWindow>("{scale: 2, UIWindow: }");
        Clock.timeScale = 0;
        // The window's own scale of 2 is the base: the peak is 2 × 1.5 = 3, with 0.25 seconds to
        // reach it and 0.25 to leave it. Steps of 0.125 seconds therefore also meet each halfway
        // value, such as 2.5 between 3 and 2.
        window.addEvent("Pop", (UIEvent)Activator.CreateInstance(tween)!, 0.25, 0.25f, 1.5f);
        window.runEvent("Pop", window.node, () => m_steps.Add("end"));

        foreach (object scale in scales)
        {
            Assert.Equal(Convert.ToSingle(scale), window.node.localScale.X);
            host.step(1, 0.125f);
        }
        Assert.Equal(["end"], m_steps);
    }

    [Fact]
    public void aFadeWaitsWhileHiddenAndTweensThatCannotRunCallBackAtOnce()
    {
        var window = make<UIWindow>("{UIWindow: , CanvasGroup: }");
        var group = window.getComponent<CanvasGroup>()!;
        Clock.timeScale = 0;
        window.addEvent("Fade", new UIAlphaEvent(), group, 1, 0, 0.5f);
        window.addEvent("Groupless", new UIAlphaEvent(), null, 1, 0, 0.5f);
        run("Fade");
        run("Unknown");
        run("Groupless");
        host.step(1, 0.25f);
        window.setActive(false);
        host.step(1, 9);
        // Started on a hidden window, this run calls back at once and leaves alpha at the 0.5 that
        // the first run reached halfway. The first run is only held up, and adds the fourth step
        // once the window is shown again.
        run("Fade");
        Assert.Equal(["Unknown", "Groupless", "Fade"], m_steps);
        Assert.Equal(0.5f, group.alpha);

        window.setActive(true);
        host.step(2, 9);
        Assert.Equal((0, 4), (group.alpha, m_steps.Count));

        void run(string key) => window.runEvent(key, window.node, () => m_steps.Add(key));
    }

    private NotingWindow open(string name, bool isAlwaysActive = false)
    {
        var window = m_manager.openWindow<NotingWindow>($"Windows/{name}",
            new() { isAlwaysActive = isAlwaysActive, disposeCallback = () => m_steps.Add($"dispose {name}") })!;
        // Attached after opening, so what the window notes while it first opens goes to its own
        // list and stays out of m_steps.
        window.steps = m_steps;
        return window;
    }

    /// <summary>
    /// Forced instantiation gives each call a box of its own, where open() returns the window that
    /// already exists under the name.
    /// </summary>
    private UIMessageBox openBox(UIMessageBox.eType type = default) => m_manager.openWindow<UIMessageBox>("Windows/Box",
        new UIMessageBoxCreateData
        {
            type = type,
            forceInstantiate = true,
            isMessageBox = true,
            lastWindowDeactive = false,
            okCallback = () => m_steps.Add("ok"),
        })!;

    private sealed class WindowManager : UIManager<WindowManager>;

    /// <summary>
    /// Uses a letter's character code as the resource id: 'A' is queued as 65 and cast back to
    /// build "Windows/A". Opening takes the path, the existence check the bare name.
    /// </summary>
    private sealed class LetterQueue : UIWindowQueue
    {
        protected override void openWindow(QueueData queueData) =>
            WindowManager.instance.openWindow<UIWindow>($"Windows/{(char)queueData.resourceId}", queueData.createData);

        protected override bool existWindow(int resourceId) => WindowManager.instance.existWindow($"{(char)resourceId}");
    }

    private sealed class NotingWindow : UIWindow
    {
        public List<string> steps { get; set; } = [];

        /// <summary>
        /// Notes each call, even one that changes nothing, before the base acts on it.
        /// </summary>
        public override void setActive(bool active)
        {
            steps.Add($"{(active ? "show" : "hide")} {node.name}");
            base.setActive(active);
        }

        public override void resume() => steps.Add($"resume {node.name}");
    }
}
