/*
 * Plays journeys between lands, and what surrounds them, through the running game: finishing or
 * buying a land, the catalog, the opening narrative and the cycle of day and night. A test sets up
 * its stored state in the callback to startInLobby, then clicks and runs frames until the expected
 * window or scene is there. openList and waitForLand are the two steps that the journeys share:
 * the first needs the lobby in reach, the second brings it back after a change of scene.
 */
namespace Game.Tests;

public sealed class LandJourneyTests
{
    /// <summary>
    /// The scene's name changes before its lobby is ready for clicks, so both are waited for.
    /// </summary>
    private static void waitForLand(GameDriver game, string sceneName)
    {
        game.host.runUntil(() => Scenes.currentName == sceneName);
        game.runToLobby();
    }

    private static UILandScrollItem openList(GameDriver game, int landId)
    {
        game.click("Lands");
        return game.waitFor<UILandWindow>().getComponentsInChildren<UILandScrollItem>().Single(item => item.landId == landId);
    }

    [Fact]
    public void finishingALandInMidDealLeadsToTheNextWhereTheDealWaitsWithItsTime()
    {
        // Land 1 has eight objects, so seven leave one to build.
        using var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, objectCount: 7));
        game.startDeal();
        game.playWinningMoves(2);
        game.wait(5);
        game.earnObjects(1);
        game.waitFor<UICreateLandObjectWindow>();
        // Taken before the tour and the journey, whose time must not count as play.
        int playTime = game.user.play.playTime;
        Assert.DoesNotContain("Later", game.texts);
        game.click("ShowNow");
        game.endTour();
        game.answer();

        // The back key cannot stop the journey.
        game.back();
        waitForLand(game, "LandForest");
        Assert.Contains("Welcome to Forest Lake!", game.texts);
        Assert.False(game.user.isPlaying);
        game.answer();
        game.continueDeal();
        // One second is allowed for the deal running again after it is continued.
        Assert.InRange(game.user.play.playTime, playTime, playTime + 1);
        // Without this, a clock that stood at 0 throughout would pass the check above.
        Assert.True(playTime >= 5);
    }

    [Fact]
    public void theLastObjectOfTheLastLandIsCelebratedAndLeadsNowhere()
    {
        using var game = GameDriver.startInLobby(() =>
        {
            // The last land is the one whose nextId is 0; Single also fails if the chain had two
            // ends. One object is left unbuilt for the test to earn.
            int lastLand = GameTableManager.instance.rows<LandRow>(eTable.Land).Single(land => land.nextId == 0).id;
            GameDriver.settleIn(lastLand, objectCount: LandTables.landObjects.getIdsByLand(lastLand).Count() - 1);
        });
        string scene = Scenes.currentName;
        Assert.True(game.find<UITopLandObject>()!.node.activeSelf);

        game.earnObjects(1);
        game.waitFor<UICreateLandObjectWindow>();
        game.click("ShowNow");
        game.endTour();
        Assert.Contains(StringHelper.get(eString.AllCompleteLand), game.texts);
        game.answer();

        // Gives an unwanted journey or window two seconds to show itself before its absence is
        // checked.
        game.wait(2);
        Assert.Equal((scene, 0), (Scenes.currentName, game.windows.windowCount));
        Assert.Null(game.find<UITopLandObject>());
        // A deal can still be started, so the lobby was not left blocked.
        game.startDeal();
    }

    [Fact]
    public void aLandIsOpenedWithExactlyItsPriceAndTheOldOneIsEnteredAgainFromTheList()
    {
        // With 100 stars the purchase leaves 0; the test with 99 covers the other side of the
        // price.
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(100));
        game.pointer.click(openList(game, 2).node.find("OpenLand")!);
        game.answer();
        game.host.runUntil(() => game.isOpen(eResource.UIEnterLandWindow));
        // The back key does not call the journey off: the new land is still reached.
        game.back();
        waitForLand(game, "LandForest");
        Assert.Equal(0, game.user.items.count(eItem.Star, 2));
        Assert.Contains($"0/{LandTables.landObject(201).saleNeedHeart}", game.texts);

        var meadow = openList(game, 1);
        // The first click on the land raises no question; the second does, and the answer starts
        // the journey.
        game.pointer.click(meadow);
        Assert.Null(game.find<UIMessageBox>());
        game.pointer.click(meadow);
        game.answer();
        waitForLand(game, "LandMeadow");
        Assert.Contains("0/105", game.texts);
    }

    [Fact]
    public void oneStarShortOffersMoreStars()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(99));
        game.pointer.click(openList(game, 2).node.find("OpenLand")!);
        Assert.True(game.isOpen(eResource.UINotEnoughStarWindow));
    }

    [Fact]
    public void aRefusedJourneyLiftsTheBlackAndTheBlock()
    {
        using var game = GameDriver.startInLobby();
        // Puts up a block by hand, so that the refusal has one to lift.
        game.post(new UIBLockMsg(true));
        game.windows.openEnterLandWindow(2);
        // The window is opened while the land data is still good. Then both the server's cached
        // copy and the stored one go, so that the request sent by the answer fails.
        GameServerManager.instance.getVirtualServer().clearLazyDB();
        Prefs.deleteKey(nameof(eVirtualDB.LAND));
        game.expectedErrors.AddRange(["Protocol error", "LAND is unreadable"]);
        game.answer();

        game.wait(0.5f);
        Assert.Equal(0, game.windows.windowCount);
        Assert.Equal("LandMeadow", Scenes.currentName);
        // A window count of 0 would not reveal an invisible block, so the button itself is tested
        // for reach.
        Assert.True(ScriptedPointer.canReach(ScriptedPointer.find("Lands")), "The lobby is still blocked.");
    }

    [Fact]
    public void theCatalogNamesOnlyWhatIsBuilt()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, objectCount: 2));
        // Two of eight objects are built, which is 25 percent.
        Assert.Contains("25.0%", game.texts);
        game.click("NextObject");
        Assert.Equal(["Sheep", "Chicken", "?", "?", "?", "?", "?", "?"], names());
        game.back();
        game.waitUntilGone<UICatalogWindow>();

        // The catalog of land 2 can be looked into before that land is opened.
        game.pointer.click(openList(game, 2).node.find("Catalog")!);
        Assert.Equal(Enumerable.Repeat("?", 8), names());
        game.back();
        Assert.Equal(5, game.waitFor<UILandWindow>().getComponentsInChildren<UILandScrollItem>().Count);

        // Reads the window afresh at each call, so it serves both catalogs.
        IEnumerable<string> names() => game.waitFor<UICatalogWindow>().getComponentsInChildren<UICatalogScrollItem>()
            .Select(item => item.node.find("Name")!.getComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theNarrativeEndsInAFlashThatCoversTheLandAndThenGoes(bool isSkipped)
    {
        using var game = new GameDriver(eProfile.New);
        game.launch();
        game.host.runUntil(() => Scenes.currentName == nameof(eScene.Narrative));
        if (isSkipped)
            game.click("Skip");

        // Skipping must lead to the intro within 2 seconds; the untouched narrative has 10.
        game.host.runUntil(() => game.state == eMainState.Intro, maxSeconds: isSkipped ? 2 : 10);
        // At the moment the intro begins the flash must be fully opaque, or the change beneath it
        // would be seen.
        Assert.Equal(1, game.find<UIFlash>()!.getComponentInChildren<Image>()!.color.a);
        game.wait(2);
        Assert.Null(game.find<UIFlash>());
    }

    [Fact]
    public void theDayGoesRoundAndItsTimeSurvivesAQuit()
    {
        using var game = GameDriver.startInLobby();
        var (day, air) = (Node.findComponent<DayNightSystem>()!, Atmosphere.current!);
        var (sun, moon) = (day.node.find("Sun")!, day.node.find("Moon")!);
        var morning = (air.ambient, air.fogColor, air.sky.zenith);
        Assert.True(sun.position.Y > moon.position.Y);

        // 4200 steps of 0.1 s are 420 s, enough to bring the moon above the sun.
        game.host.step(4200, seconds: 0.1f);
        Assert.True(sun.position.Y < moon.position.Y);
        Assert.True(air.ambient.r < morning.ambient.r && air.fogColor.r < morning.fogColor.r);
        Assert.True(air.sky.zenith.b < morning.zenith.b);

        // Another 250 s make 670 in all. The clock then reads 120 to 140, so it has come round,
        // and the light is that of the morning again.
        game.host.step(2500, seconds: 0.1f);
        Assert.Equal(morning.ambient.toHex(), air.ambient.toHex());
        float time = day.time;
        Assert.InRange(time, 120, 140);
        game.relaunch();
        // The relaunch itself runs the clock on, for which up to 8 s are allowed.
        Assert.InRange(Node.findComponent<DayNightSystem>()!.time - time, 0, 8);
    }
}
