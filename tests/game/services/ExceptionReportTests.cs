/*
 * Throws from a component in every frame and checks that the player gets one box, whose answer
 * quits the game. The tests differ in when the fault strikes: in the lobby, behind the loading
 * screen, during a tour, or before the tables are loaded, when no box can be shown and the game
 * quits by itself.
 */
namespace Game.Tests;

public sealed class ExceptionReportTests : IDisposable
{
    private const string FAULT = "A fault on purpose";

    private sealed class Faulty : Component
    {
        protected override void onFrame() => throw new InvalidOperationException(FAULT);
    }

    /// <summary>
    /// The fault is announced to the driver as expected, since these tests log it on purpose.
    /// </summary>
    private readonly GameDriver m_game = new() { expectedErrors = { FAULT } };

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("", true, false)]
    [InlineData("help@example.org", true, true)]
    [InlineData("help@example.org", false, false)]
    public void anExceptionInEveryFrameOpensOneBoxWhoseAnswerQuits(string address, bool isOk, bool isMailed)
    {
        m_game.onLaunch = () => GameSettings.instance.app.helpMailAddress = address;
        m_game.launch();
        m_game.runToLobby();
        // An error that is merely logged must open no box; that is for exceptions.
        Log.error(FAULT);
        Assert.Null(m_game.find<UIMessageBox>());

        new Node("Faulty").addComponent<Faulty>();
        // A second holds many frames, each with its own exception, and still one box may stand.
        m_game.wait(1);
        Assert.Single(Node.findComponents<UIMessageBox>());
        Assert.False(App.isQuitRequested);
        m_game.answer(isOk);

        Assert.True(App.isQuitRequested);
        // A mail needs both an address and the OK button; the game quits either way.
        Assert.Equal(isMailed ? 1 : 0, m_game.openedLinks.Count);
        Assert.All(m_game.openedLinks, link => Assert.Matches(@"^mailto:help@example.org\?subject=Solitaire%20.*Faulty", link));
    }

    [Fact]
    public void anExceptionBehindTheLoadingScreenCanStillBeAnswered()
    {
        m_game.launch();
        m_game.runToLobby();
        m_game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true));
        m_game.host.runUntil(() => GameUILoading.isShowing);

        // Made persistent so that the scene change under way does not remove it before it throws.
        new Node("Faulty").addComponent<Faulty>().node.makePersistent();
        m_game.host.step();
        m_game.answer();

        Assert.True(App.isQuitRequested);
    }

    [Fact]
    public void anExceptionDuringATourIsNotFadedOutWithTheOtherWindows()
    {
        m_game.launch();
        m_game.runToLobby();
        m_game.click("Tour");
        m_game.waitForTour();

        new Node("Faulty").addComponent<Faulty>();
        // A faded parent would hide the box as well, so the alpha is checked all the way up; a
        // node without a group counts as 1.
        for (var node = m_game.waitFor<UIMessageBox>().node; node != null; node = node.parent)
            Assert.Equal(1, node.getComponent<CanvasGroup>()?.alpha ?? 1);
        m_game.answer();

        Assert.True(App.isQuitRequested);
    }

    [Fact]
    public void anExceptionBeforeTheTablesLoadIsLoggedAndQuits()
    {
        m_game.expectedErrors.Add("could not be shown");
        // Called by hand, because this test never launches the game.
        ExceptionHandler.instance.initialize();

        new Node("Faulty").addComponent<Faulty>();
        m_game.host.step();

        Assert.True(App.isQuitRequested);
        // Exactly one entry in the exception channel, and it must carry the fault's own text.
        Assert.Contains(FAULT, Assert.Single(m_game.host.logEntries, entry => entry.channel == eLogChannel.Exception).message);
    }
}
