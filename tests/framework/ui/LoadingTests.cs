/*
 * Checks the order and the progress reports of loading steps, with and without a loading screen. A
 * Container is given its items, start runs them in turn, and NotingScreen records what it is told
 * instead of drawing it. With a screen the host has to run on until the screen is gone; without
 * one, the steps are done when start returns.
 */
namespace Tavlib.Tests;

public sealed class LoadingTests : UITest
{
    [Fact]
    public void theScreenOutlivesASceneChangeWhoseProgressEndsWithOneOnce()
    {
        addContent("Scenes/Next.yaml", "children: {Root: {tag: Next} }");
        Node.parseTemplate("{tag: LoadingCanvas, Canvas: , DontDestroyObject: }").clone();
        // The scene sits on the canvas, so the canvas goes away with it. The screen is made on
        // that canvas too and still has to last until loading ends.
        LoadingSceneManager.instance.currentScene = canvas.addComponent<Scene>();
        var screen = make<NotingScreen>("NotingScreen:");
        var container = new Container(screen);
        bool wasLoadedBeforeNextStep = false;
        container.add(new SceneStep("Next"));
        // Looks for the new scene's node at the moment this item runs, which shows that the next
        // item waits for the scene.
        container.add(new LoadingItemAction(() => wasLoadedBeforeNextStep = Node.findWithTag("Next") is not null));

        container.start();
        host.runUntil(() => !screen.isAlive());

        Assert.True(wasLoadedBeforeNextStep);
        Assert.False(canvas.isAlive());
        // From the first full report on, each item reports 1 once and nothing lower follows.
        Assert.Equal([(0, 1), (1, 1)], screen.reports.SkipWhile(report => report.progress < 1));
    }

    [Fact]
    public void withoutAScreenTheStepsRunAtOnce()
    {
        List<int> steps = [];
        var container = new Container(null);
        container.add(new LoadingItemAction(() => steps.Add(1)));
        container.add(new LoadingItemAction(() => steps.Add(2)));
        container.start();
        Assert.Equal([1, 2], steps);
    }

    private sealed class Container(UILoading? screen) : LoadingContainer
    {
        protected override UILoading? loadLoadingUI() => screen;
    }

    private sealed class LoadingSceneManager : SceneManager<LoadingSceneManager>;

    private sealed class SceneStep(string sceneName) : LoadingItemLoadScene(sceneName, new LoadSceneData())
    {
        public override void run(Action<float>? callback) =>
            LoadingSceneManager.instance.asyncLoadScene(sceneName, callback!, loadSceneData);
    }

    private sealed class NotingScreen : UILoading
    {
        public List<(int itemIndex, float progress)> reports { get; } = [];

        protected override void setProgress(int itemIndex, float progress) => reports.Add((itemIndex, progress));
    }
}
