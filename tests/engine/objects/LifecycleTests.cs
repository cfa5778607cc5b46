/*
 * Checks when objects get their hooks, when destruction takes effect, what outlives a relaunch,
 * and how rectangles behave when their parent changes. The hook tests build objects with a
 * HookRecorder, step the host and compare the trace. HookRecorder.take empties the trace, so each
 * expected string covers what happened since the previous take.
 */
namespace Zemora.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// The root and b are active, c is not. The root alone has a label, which shows up as
    /// 'a.created!'.
    /// </summary>
    private const string FAMILY = """
        HookRecorder: {m_label: "!"}
        children:
          b: {HookRecorder: }
          c: {active: false, HookRecorder: }
        """;

    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void hooksRunInOrderAndInactiveObjectsWaitForTheirFirstActivation()
    {
        var a = Node.parseTemplate(FAMILY, "a").clone();
        Assert.Equal("a.created! b.created a.enabled b.enabled", HookRecorder.take());

        m_host.step();
        Assert.Equal("a.started b.started a.frame b.frame a.late b.late", HookRecorder.take());

        App.setPaused(true);
        a.find("c")!.setActive(true);
        a.setActive(false);
        m_host.step();
        // The pause passes c by, as it is still inactive. Activating c creates and enables it at
        // once, but it is not started, because its parent is inactive again before the step.
        Assert.Equal("a.paused b.paused c.created c.enabled a.disabled b.disabled c.disabled", HookRecorder.take());

        a.setActive(true);
        m_host.step();
        Assert.StartsWith("a.enabled b.enabled c.enabled c.started a.frame b.frame c.frame a.late", HookRecorder.take());
    }

    [Fact]
    public void destructionWaitsForTheEndOfTheFrameAndSparesAChildThatMovedOut()
    {
        var a = Node.parseTemplate(FAMILY, "a").clone();
        var (b, c) = (a.find("b")!, a.find("c")!);
        a.destroy();
        // Moved out after destroy was called but before the frame ends, so b is no longer among
        // a's children when they are destroyed.
        b.setParent(null);
        Assert.True(a.isAlive());

        m_host.step();
        Assert.EndsWith("a.late b.late a.disabled a.destroyed c.destroyed", HookRecorder.take());
        Assert.Equal([false, true, false], new[] { a, b, c }.Select(node => node.isAlive()));
        Assert.Equal([b], Node.roots);
    }

    [Fact]
    public void aThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        m_host.failsOn = _ => false;
        new Node("a").addComponent<HookRecorder>().reaction = _ => throw new InvalidOperationException();
        new Node("b").addComponent<HookRecorder>();
        m_host.step();

        Assert.EndsWith("a.frame b.frame a.late b.late", HookRecorder.take());
        // The reaction is set after addComponent has run created and enabled, so it throws in
        // started, frame and late: three entries.
        Assert.Equal(3, m_host.logEntries.Count(entry => entry.channel == eLogChannel.Exception));
    }

    [Fact]
    public void quitHooksRunBeforeTheSaveAndNothingButTheStoreReachesTheNextLaunch()
    {
        // Taken before the relaunch, since HookRecorder.calls gives a new, empty list afterwards.
        var calls = HookRecorder.calls;
        var a = new Node("a");
        a.makePersistent();
        a.addComponent<HookRecorder>().reaction = hook => Prefs.setString("last", hook);
        m_host.relaunch();

        Assert.Equal(["a.quit", "a.disabled", "a.destroyed"], calls[^3..]);
        // The reaction stores the name of every later hook as well. Finding 'quit' means the save
        // came after that hook and before disabled, whose write is lost.
        Assert.Equal("quit", Prefs.getString("last"));
        Assert.Empty(Node.roots);
        Assert.Empty(HookRecorder.calls);
    }

    [Fact]
    public void reparentingKeepsTheWorldPoseOfARectangle()
    {
        var root = Node.parseTemplate("""
            children:
              From:
                position: [3, 4, 0]
                scale: 2
                rect: {size: [100, 50]}
                children: {Card: {rect: {anchor: topRight, position: [-10, -5], size: [20, 10]}}}
              To: {rotation: [0, 0, 90], scale: 0.5, rect: {size: 300}}
            """).clone();
        var card = root.find("From/Card")!;
        // The parent's top right corner is (50, 25) from its centre; the offset makes that (40,
        // 20), the scale of 2 makes it (80, 40), and the parent's position adds (3, 4).
        Assert.Equal(new Vector3(83, 44, 0), card.position);

        var before = card.rect.worldBounds;
        card.setParent(root.find("To"));
        Assert.True(Vector2.Distance(before.min, card.rect.worldBounds.min) < 1e-3f);
        Assert.True(Vector2.Distance(before.max, card.rect.worldBounds.max) < 1e-3f);
    }

    [Fact]
    public void stretchedChildrenFollowTheirParentsSize()
    {
        var root = Node.parseTemplate("""
            rect: {size: [400, 200]}
            children:
              Bar: {rect: {anchor: stretchTop, margin: [10, 0, 30, 0], position: [0, -20], size: [0, 40]}}
            """).clone();
        root.rect.size = new Vector2(600, 300);

        // The parent now spans -300 to 300 and -150 to 150. Margins of 10 and 30 leave -290 to
        // 270, a width of 560. The top edge lies 20 below 150, so 40 of height reach down to 90.
        Assert.Equal(new Rect(-290, 90, 560, 40), root.find("Bar")!.rect.worldBounds);
    }
}
