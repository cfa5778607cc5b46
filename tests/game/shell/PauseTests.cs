/*
 * Minimises a running game and checks through the window count and Clock.timeScale whether a pause
 * box opened and stopped time. In the lobby one box sets the scale to 0 and its answer sets it
 * back to 1, while a land's loading must leave both alone. Every test starts a lobby of its own.
 */
namespace Game.Tests;

public sealed class PauseTests
{
    [Fact]
    public void minimisingTwiceOpensOnePauseBoxWhichStopsTheGameUntilItIsAnswered()
    {
        using var game = GameDriver.startInLobby();

        game.minimise();
        game.minimise();

        Assert.Equal(1, game.windows.windowCount);
        Assert.Equal(0, Clock.timeScale);
        game.answer();
        Assert.Equal(1, Clock.timeScale);
    }

    [Fact]
    public void minimisingAtAnyMomentOfALandsLoadingOpensNoBoxAndStopsNothing()
    {
        using var game = GameDriver.startInLobby();
        game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true));

        // The game is minimised on every frame from the post until the loading screen has gone.
        // The range check fails the test after 600 frames instead of letting it loop for ever.
        for (int frame = 0; game.state is null || GameUILoading.isShowing; frame++)
        {
            Assert.InRange(frame, 0, 600);
            game.minimise();
            Assert.Equal(0, game.windows.windowCount);
            Assert.Equal(1, Clock.timeScale);
        }

        game.runToLobby();
    }

    [Fact]
    public void aPauseBoxThatDiesWithItsSceneLetsTimeRunAgain()
    {
        using var game = GameDriver.startInLobby();
        game.minimise();

        game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true));

        game.runToLobby();
        Assert.Equal(1, Clock.timeScale);
    }

    [Fact]
    public void aWindowThatOpensMeanwhileDoesNotHideThePauseBox()
    {
        using var game = GameDriver.startInLobby();
        game.minimise();

        game.windows.openShopWindow();
        game.answer();

        Assert.Equal(1, Clock.timeScale);
        game.waitFor<UIShopWindow>();
    }

    [Fact]
    public void onlyTheTripToTheGameServicesIsExcused()
    {
        using var game = GameDriver.startInLobby();
        BackgroundPauseSystem.instance.isShowSocial = true;

        // The flag excuses one minimising: the first opens no box, and the second, with the flag
        // not set again, opens one.
        game.minimise();
        Assert.Equal(0, game.windows.windowCount);
        game.minimise();
        Assert.Equal(1, game.windows.windowCount);
    }
}
