/*
 * Checks that what the player sets or records takes effect, and that it is still there after a
 * relaunch. The tests change options by clicking controls in the option window, then compare the
 * option manager, the table, the sound and the visible texts. Replies to questions go through
 * answer, and relaunch starts the game again on the stored data, so a value that was only held in
 * memory would be lost there.
 */
using Zemora.Backends;

namespace Game.Tests;

public sealed class OptionWindowTests
{
    private static OptionManager options => OptionManager.instance;

    [Fact]
    public void optionsTakeEffectAtOnceAndSurviveARelaunch()
    {
        using var game = GameDriver.startInDeal();
        // This is the x of the first waste card; its sign tells which side of the centre the pile
        // lies on.
        float stockX = game.board.waste.cards.First().node.position.X;
        Assert.NotEmpty(game.host.audio.audible);

        game.openOptions();
        foreach (string control in (string[])["Music/Switch", "Sounds/Switch", "Vibration/Switch", "Hand/Sides/First", "Automatic"])
            game.click(control);
        game.click("Picker");
        // The drag ends at the slider value (1, 0), which the colour here and the check after the
        // relaunch both expect. The third component is not touched by this drag, so it is read
        // from the options.
        game.pointer.drag(game.pointer.position, new Vector2(1000, 100));
        var table = ScriptedPointer.findAll("TablePanel").Single().getComponent<Image>()!;
        Assert.Equal(options.getBgColor(new Vector3(1, 0, options.bgColorSliderValue.Z)).toHex(), table.color.toHex());
        game.closeWindows();

        Assert.Empty(game.host.audio.audible);
        // Choosing the other hand mirrors the table, so the same pile now has the opposite sign.
        Assert.Equal(-Math.Sign(stockX), Math.Sign(game.board.waste.cards.First().node.position.X));
        game.relaunch();
        game.continueDeal();
        Assert.Equal((false, false, false, eHand.Left), (options.isBgmOn(), options.isSfxOn(), options.isVibrationOn(), options.hand));
        Assert.Equal(new Vector2(1, 0), options.bgColorSliderValue.xy());
        Assert.Empty(game.host.audio.audible);
    }

    [Fact]
    public void theDrawCountChangesOnlyOutsideADealAndForAWatchedAd()
    {
        using var game = GameDriver.startInLobby();
        game.openOptions();
        // The first request is accepted but its ad is abandoned, so the count must stay at one.
        // Only the second, with the ad watched to its end, may change it.
        askForThree();
        game.abandonAd();
        game.closeWindows();
        Assert.Equal(eWasteOpenCount.One, options.wasteOpenCount);

        game.openOptions();
        askForThree();
        game.watchAd();
        game.relaunch();
        game.startDeal();
        // Three fanned cards after the relaunch show that the new count was both stored and used
        // for the deal.
        Assert.Equal(3, game.fan.Count);
        Assert.Contains("SelectWasteCardCount Value=Option_Three", game.analyticsEvents);

        game.openOptions();
        game.click("Draw/Sides/First");
        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.DontChangeInPlaying), game.texts);

        void askForThree()
        {
            game.click("Draw/Sides/Second");
            game.answer();
        }
    }

    /// <summary>
    /// Draw's first side is already chosen, so clicking it asks nothing. The hand's first side is a
    /// real change, which the unfinished game tutorial turns into a message. Either way both
    /// options keep their values.
    /// </summary>
    [Theory]
    [InlineData("Draw/Sides/First", true)]
    [InlineData("Hand/Sides/First", false)]
    public void theDrawsLitSideOffersNoAdAndTheHandWaitsForTheTutorial(string side, bool isTutorialDone)
    {
        using var game = GameDriver.startInLobby();
        if (!isTutorialDone)
            game.user.tutorial.initialize(isCompleteShop: true, isCompleteGame: false);
        game.openOptions();
        game.click(side);
        game.wait(1);

        Assert.Equal(!isTutorialDone, game.find<UIMessageBox>() is not null);
        Assert.Equal(!isTutorialDone, game.texts.Contains(StringHelper.get(eString.NeedCompleteGameTutorial)));
        Assert.False(game.isAdShowing);
        Assert.Equal((eHand.Right, eWasteOpenCount.One), (options.hand, options.wasteOpenCount));
    }

    [Fact]
    public void signingOutHoldsUntilThePlayerSignsInAgain()
    {
        using var game = GameDriver.startInLobby();
        game.openOptions();
        game.click("SignOut");
        game.answer();
        game.relaunch();
        // No user after the relaunch means that the sign-out was remembered and no automatic
        // sign-in undid it.
        Assert.Null(Platform.gameServices.user);

        game.openOptions();
        game.click("SignIn");
        game.answer();
        game.click("Buttons/Backup");
        game.waitFor<UICloudWindow>();
        Assert.Contains(StringHelper.get(eString.NotSavedData), game.texts);
    }

    [Fact]
    public void aCancelledSignInIsNotOfferedAgain()
    {
        using var game = new GameDriver { onLaunch = () => ((LocalGameServices)Platform.gameServices).refusal = IGameServices.CANCELED };
        game.launch();
        game.runToLobby();
        // The refusal is lifted before the relaunch. If the game tried to sign in again, it could
        // now succeed, so a false result shows that it did not try.
        game.onLaunch = null;
        game.relaunch();
        Assert.False(GameSocialManager.instance.isLoggedInGpgsGameCenter());
    }

    [Fact]
    public void anOutsideLinkShowsOnlyWhenItsAddressIsSet()
    {
        using var game = GameDriver.startInLobby();
        // Set before the window opens, because the footer is read straight after. Only this
        // address is given, so its link and the version are the only visible children.
        GameSettings.instance.app.privacyUrl = "https://example.org/privacy";
        var footer = game.openOptions().node.find("Frame/Content/Footer")!;
        Assert.Equal(["PrivacyPage", "Version"], footer.children.Where(child => child.activeSelf).Select(child => child.name));

        game.click("PrivacyPage");
        Assert.Equal(["https://example.org/privacy"], ((RecordingOpener)Platform.opener).opened);
    }

    [Fact]
    public void recordsAreKeptAndTheirScreensLeaveThePauseBoxWorking()
    {
        using var game = GameDriver.startInLobby();
        GameSocialManager.instance.setArchievement(10);
        GameSocialManager.instance.setLeaderBoard(1234);
        // A lower score after 1234 must not replace it, and the leaderboard is read only after a
        // relaunch to show that the better one was stored.
        GameSocialManager.instance.setLeaderBoard(7);
        game.relaunch();

        game.click("Statistics");
        game.click("Leaderboard");
        game.waitFor<UILeaderboardWindow>();
        Assert.Contains(1234.ToString("#,##0"), game.texts);
        game.back();
        game.click("Achievements");
        game.wait(1);
        // The value 10 earns the first two of the five achievements and leaves the others open.
        Assert.Equal([true, true, false, false, false],
            Node.findComponents<UIAchievementRow>().Select(row => row.node.find("Action/Earned")!.activeSelf));

        game.closeWindows();
        // Minimising must still bring up the message box after the record screens have been opened
        // and closed.
        game.minimise();
        Assert.NotNull(game.find<UIMessageBox>());
    }
}
