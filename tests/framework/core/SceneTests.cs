/*
 * Checks how the scene manager moves between two equal scenes, A and B, and how a scene copes with
 * a failing state. Each scene holds a `Level`, which makes itself the switcher's current scene and
 * starts its state machine, and a `LevelUi`, which notes when it comes and goes. The notes are
 * kept on the switcher, so one list covers both sides of a switch. The constructor loads A and
 * runs a frame, so each test begins with a scene in place.
 */
namespace Tavlib.Tests;

public class SceneTests : FrameworkTest
{
    private sealed class Switcher : SceneManager<Switcher>
    {
        public readonly List<string> calls = [];
    }

    private sealed class LevelUi : UIScene
    {
        public override void initialize() => note("ui up");
        protected override void Dispose(bool disposing) => note("ui down");
    }

    private sealed class Level : Scene
    {
        public override void initialize()
        {
            base.initialize();
            // `getCurrentScene` depends on this: until a level has reported itself, the switcher
            // has none to return.
            Switcher.instance.currentScene = this;
            initStateMachine<States>(0);
        }
    }

    private sealed class States : StateMachine
    {
        public override void initialize(params object[] args)
        {
            // Case 0 does nothing; case 1 throws on each update.
            addCase(0, new StateMachineCase(this));
            addCase(1, new Broken(this));
        }
    }

    private sealed class Broken(StateMachine owner) : StateMachineCase(owner)
    {
        public override void update() => throw new InvalidOperationException();
    }

    public SceneTests()
    {
        foreach (string name in (string[])["A", "B"])
            addContent($"Scenes/{name}.yaml", "children: {Root: {Level: {m_ui: .}, LevelUi: {}}}");

        Scenes.load("A");
        host.step();
    }

    private static Switcher switcher => Switcher.instance;

    [Theory]
    [InlineData(false, "B")]
    [InlineData(true, "A")]
    public void aSwitchLeavesAtOnceAndLoadsAtOnceUnlessAssetsAreReleasedFirst(bool isUnloading, string loadedOnReturn)
    {
        switcher.loadScene("B", new LoadSceneData { isUnloadUnusedAssets = isUnloading });
        // Without unloading, B is loaded by the time the call returns; with it, A is still loaded
        // and B follows some frames later.
        Assert.Equal(loadedOnReturn, Scenes.currentName);
        // The switcher goes by the new name at once, even while the old scene is still loaded, and
        // has already let go of the old level.
        Assert.True(switcher.isCurrentScene("B"));
        Assert.Null(switcher.getCurrentScene<Level>());

        host.runUntil(() => switcher.getCurrentUI<LevelUi>() != null);
        // The old UI is noted under A, so it goes down before the name changes, in both cases.
        Assert.Equal(["A ui up", "A ui down", "B ui up"], switcher.calls);

        switcher.loadScene("A", new LoadSceneData());
        Assert.Equal(("B", "A"), (switcher.prevSceneName, switcher.currentSceneName));
    }

    [Fact]
    public void aBackgroundSwitchReportsOneOnceAndLast()
    {
        List<float> reports = [];
        switcher.asyncLoadScene("B", reports.Add, new LoadSceneData());
        host.run(1);

        Assert.Equal("B", Scenes.currentName);
        Assert.Equal(1, reports[^1]);
        // Each earlier report is below 1, so completion is reported a single time, and there has
        // to be some progress before it.
        Assert.True(reports.Count > 1 && reports[..^1].TrueForAll(progress => progress < 1));
    }

    [Fact]
    public void aSceneRunsOnAfterItsStateThrows()
    {
        expectFaults();
        var level = switcher.getCurrentScene<Level>()!;
        level.setStateMachineCase(1);
        host.step(2);

        Assert.Equal((0, 1), (level.getOldStateMachineCase(), level.getCurStateMachineCase()));
        // Two frames give two exceptions: the failing case stays current and is updated again.
        Assert.Equal(2, logged(eLogChannel.Exception).Length);
    }

    /// <summary>
    /// The prefix is the scene loaded at the moment of the call, which is what lets the tests check
    /// the order of unloading and loading.
    /// </summary>
    private static void note(string call) => switcher.calls.Add($"{Scenes.currentName} {call}");
}
