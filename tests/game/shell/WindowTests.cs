/*
 * Drives a game from its lobby with scripted presses and checks how windows take input, stack,
 * close and leave the pause state. xUnit builds the class anew for each test case, so every case
 * has its own driver, which Dispose ends. Boxes come from ask(), whose callbacks write to
 * m_answers; a test reads there how often and with what a box was answered. Closing takes game
 * time, so the host has to be stepped before a window is checked to be gone.
 */
namespace Game.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();
    private readonly List<string> m_answers = [];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void aBoxTakesOnlyItsFirstAnswer()
    {
        var box = ask();
        m_game.waitFor<UIMessageBox>();
        m_game.host.runUntil(() => BackButtonManager.instance.isReady);
        // Only a box that is opened to pause stops the game.
        Assert.Equal(1, Clock.timeScale);
        var ok = ScriptedPointer.centerOf(ScriptedPointer.find("Ok"));

        // All three answers are sent before the wait for the box to go, so the later two must be
        // dropped.
        m_game.pointer.click(ok);
        m_game.pointer.click(ok);
        m_game.pointer.back();
        m_game.host.runUntil(() => !box.isAlive());

        Assert.Equal(["ok"], m_answers);
    }

    [Fact]
    public void twoQuickPressesOfTheBackKeyCancelOnlyTheTopOneOfTwoBoxes()
    {
        var (first, second) = (ask(), ask());

        m_game.back();
        m_game.wait(0.3f);
        m_game.pointer.back();
        m_game.wait(1);

        Assert.Equal(["cancel"], m_answers);
        Assert.True(first.isAlive());
        Assert.False(second.isAlive());
    }

    [Theory]
    [InlineData("Options", eResource.UIOptionWindow)]
    [InlineData("Lands", eResource.UILandWindow)]
    public void aWindowTakesNoInputWhileItsTweenOrItsClipOpensOrClosesIt(string button, eResource resourceId)
    {
        m_game.click(button);
        var window = m_game.windows.getWindow<UIGameWindow>(resourceId);
        // Back is pressed while the window still opens. It must be there a second later, so the
        // press is neither obeyed nor kept for later.
        m_game.back();
        m_game.wait(1);
        Assert.True(m_game.isOpen(resourceId));

        var close = ScriptedPointer.find("Close");
        m_game.pointer.click(close);
        while (window.isAlive())
        {
            Assert.False(ScriptedPointer.canReach(close));
            m_game.host.step();
        }

        Assert.False(BackButtonManager.instance.isPause);
    }

    [Fact]
    public void aWindowThatIsCoveredWhileItWaitsToCloseClosesWhenItShowsAgain()
    {
        var waiting = m_game.windows.openGameWindow(eResource.UILandWindow);
        m_game.wait(1);
        // The delay runs out during the two seconds under the cover, and nothing asks this window
        // to close again.
        waiting!.onClose(delay: 1);
        var cover = m_game.windows.openGameWindow(eResource.UINotEnoughStarWindow);
        m_game.wait(2);

        cover!.onClose();

        m_game.host.runUntil(() => m_game.windows.windowCount == 0);
        Assert.False(BackButtonManager.instance.isPause);
    }

    [Fact]
    public void oneLiftingEndsAnyNumberOfInputBlocks()
    {
        var options = ScriptedPointer.find("Options");
        m_game.post(new UIBLockMsg(true));
        m_game.post(new UIBLockMsg(true));
        m_game.back();
        Assert.False(ScriptedPointer.canReach(options));
        Assert.Equal(1, m_game.windows.windowCount);

        // Blocks are not counted: whoever lifts its own block lifts those of others too.
        m_game.post(new UIBLockMsg(false));
        Assert.True(ScriptedPointer.canReach(options));
        Assert.False(BackButtonManager.instance.isPause);
    }

    [Fact]
    public void aRefusedRequestShowsItsErrorAfterTheCallerHasHeard()
    {
        m_game.expectedErrors.AddRange(["Protocol error"]);
        // Stays null if the callback never runs, so the 0 below proves both that it ran and that
        // no window was open yet.
        int? windowsAtReply = null;

        GameServerManager.instance.requestVirtual<S2C_OpenLand>(
            new C2S_OpenLand { landId = 1 }, _ => Assert.Fail("The land is open already."),
            () => windowsAtReply = m_game.windows.windowCount);

        Assert.Equal(0, windowsAtReply);
        Assert.Contains(StringHelper.get(eString.AlreadyOpenLand), m_game.texts);
        // Answers the error box first, as it would count among the windows below.
        m_game.answer();

        GameServerManager.instance.requestVirtual(new C2S_OpenLand { landId = 5 });
        Assert.True(m_game.isOpen(eResource.UINotEnoughStarWindow));
        Assert.Equal(1, m_game.windows.windowCount);
    }

    [Fact]
    public void everyErrorOfTheServerHasATextOfItsName() =>
        Assert.All(Enum.GetNames<eProtocolError>(), name => Assert.Contains(name, Enum.GetNames<eString>()));

    /// <summary>
    /// Both boxes of a test write to the same list, so an entry does not tell which box gave it.
    /// </summary>
    private UIMessageBox ask() => m_game.windows.openOkCancelMsgBox(
        eString.Information, eString.QuitQuestion, okCallback: () => m_answers.Add("ok"),
        cancelCallback: () => m_answers.Add("cancel"))!;
}
