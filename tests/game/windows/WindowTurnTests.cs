namespace Game.Tests;

/// <summary>
/// A window that opens while another moves waits unseen for its turn: for as long as the other is still closing, and no longer
/// than a short while for one that never settles.
/// </summary>
public sealed class WindowTurnTests : IDisposable
{
    // From this up, a window's texts can be read.
    private const float READ = 0.05f;

    private readonly GameDriver m_game = GameDriver.startInLobby();

    public void Dispose() => m_game.Dispose();

    // Past the wait of two seconds, less a frame, and well short of a wedge.
    [Fact]
    public void aBoxWaitsForOneThatNeverSettlesNoLongerThanTwoSecondsAndThenTakesItsAnswer()
    {
        var stuck = open("Stuck");
        m_game.host.step();
        // An animation that stands still never ends the box's opening.
        stuck.getComponent<Animator>()!.enabled = false;

        bool isAnswered = false;
        var next = open("Next", () => isAnswered = true);
        double opened = Clock.unscaledTime;
        m_game.host.runUntil(() => !next.isActiveBlock() && alphaOf(next) >= 0.99f, maxSeconds: 10,
            description: "the next box is open");
        Assert.InRange(Clock.unscaledTime - opened, 1.9, 3);

        m_game.click($"{next.node.name}/Frame/Buttons/OkCenter");
        m_game.host.runUntil(() => isAnswered, maxSeconds: 5, description: "the next box took its answer");
    }

    // The deal's choices close with their own animation, and a box closes with its own, after its answer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aBoxOpenedWhileAnotherWindowClosesShowsOnlyOnceThatOneHasGone(bool isBox)
    {
        UIWindow going;
        if (isBox)
        {
            going = open("Going");
            m_game.host.runUntil(() => !going.isActiveBlock(), maxSeconds: 5);
            m_game.click($"{going.node.name}/Frame/Buttons/OkCenter");
        }
        else
        {
            m_game.startDeal();
            m_game.click("NewGame");
            going = m_game.waitFor<UINewGameWindow>();
            going.onClose();
        }
        m_game.host.step();
        Assert.True(alphaOf(going) >= 0.5f, "The going window had gone before the next one opened.");

        var coming = open("Coming");
        List<string> both = [];
        m_game.host.runUntil(maxSeconds: 10, description: "the coming box is open", condition: () =>
        {
            float left = going.isAlive() ? alphaOf(going) : 0, shown = alphaOf(coming);
            if (left >= READ && shown >= READ)
                both.Add($"{left:0.00} with {shown:0.00}");
            return !coming.isActiveBlock() && shown >= 0.99f;
        });
        Assert.Empty(both);
    }

    private static UIMessageBox open(string title, Action? ok = null) =>
        GameUIManager.instance.openMessageBoxNoNative(title, $"{title} box", UIMessageBox.eType.OkCenter, okCallback: ok)!;

    // How clearly the window's texts show, as the most opaque of them is painted.
    private static float alphaOf(UIWindow window) => Ui.textsOnShow().Where(each => isWithin(each.text.node, window.node))
        .Select(each => each.alpha).DefaultIfEmpty().Max();

    private static bool isWithin(Node? node, Node window)
    {
        for (; node != null; node = node.parent)
        {
            if (node == window)
                return true;
        }
        return false;
    }
}
