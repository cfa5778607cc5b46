using Game;
using Game.Tests;
using UIWindow = Tavlib.UIWindow;

namespace Zemora.Watched;

/// <summary>
/// Answers each line of standard input, the name of something to click, with a <see cref="Sight"/>. It changes nothing.
/// </summary>
public sealed class Lookout : Component
{
    /// <summary>Leaves the debug switch as the game ships it, off, so that the screen looks as a player's does.</summary>
    public const string AS_SHIPPED = "shipped";

    private int m_clicks;

    protected override void onStarted() => new Thread(listen) { IsBackground = true }.Start();

    protected override void onFrame() => m_clicks += Input.wasPointerReleased ? 1 : 0;

    private static IEnumerable<C> shown<C>() where C : Component =>
        Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<C>()).Distinct();

    private static Node? find(string name) => name switch
    {
        Sight.TUTORIAL_TARGET => UITutorialManager.instance?.shownTarget is not { } target ? null
            : target.isSelfClose ? target.node
            : find("Bubble/Next"),
        Sight.USEFUL_CARD => findUsefulCard(),
        _ => ScriptedPointer.findAll(name).Find(ScriptedPointer.canReach),
    };

    private static Node? findUsefulCard()
    {
        if (!GameDriver.isTableIdle || UIMainScene.current?.solitaire.board is not { } board)
            return null;
        int id = GameDriver.usefulCardIds(board).FirstOrDefault();
        return board.tableau.cards.Concat(board.waste.cards).FirstOrDefault(card => card.id == id)?.node;
    }

    private void listen()
    {
        while (Console.ReadLine() is { } name)
            App.post(() => Console.WriteLine(look(name)));
        // The test has gone.
        App.post(App.quit);
    }

    private Sight look(string name) => new()
    {
        time = Clock.unscaledTime,
        clicks = m_clicks,
        scene = Scenes.currentName,
        state = GameUILoading.isShowing ? null : MainScene.current?.state,
        step = UITutorialManager.instance?.curId ?? eTutorialId.None,
        windows = [.. shown<UIWindow>().Select(window => window.GetType().Name)],
        texts = [.. shown<Text>().Select(label => label.text)],
        models = Node.findComponent<Land>()?.modelParent.getComponentsInChildren<Model>().Count ?? 0,
        target = find(name) is { } node ? ScriptedPointer.reachablePoint(node) : null,
    };
}
