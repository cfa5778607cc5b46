namespace Game.Tests;

public sealed class SaveTroubleTests
{
    [Theory]
    [InlineData(eSaveTrouble.DiskFull, eString.SaveFailedDiskFull, eString.QuitQuestionDiskFull)]
    [InlineData(eSaveTrouble.NoPermission, eString.SaveFailedNoPermission, eString.QuitQuestionNoPermission)]
    public void aFolderThatTakesNoSaveIsToldOnceAndAgainOnlyAfterASaveWentThrough(eSaveTrouble reason, eString body, eString quitQuestion)
    {
        using var game = new GameDriver();
        game.expectedErrors.Add("Could not save the preferences");
        string file = Path.Combine(game.host.dataFolder, "prefs.json"), good = File.ReadAllText(file);

        // The launch itself saves, so a folder that takes nothing is told as soon as the lobby shows.
        var obstacle = GameDriver.blockSaves(game.host.dataFolder, reason == eSaveTrouble.DiskFull);
        game.launch();
        game.runToLobby();
        assertToldOnce(game, reason, body);
        Assert.Equal(StringHelper.get(quitQuestion), askToQuit(game));
        OptionManager.instance.setSfxOn(false);
        game.minimise();
        game.wait(1);
        Assert.Equal(0, game.windows.windowCount - pauseBoxes(game));
        Assert.Equal(good, File.ReadAllText(file));
        game.answer();

        obstacle.Delete();
        game.minimise();
        game.answer();
        Assert.Null(Prefs.trouble);
        Assert.Contains("\"Sfx\": 0", File.ReadAllText(file));
        Assert.Equal(StringHelper.get(eString.QuitQuestion), askToQuit(game));

        GameDriver.blockSaves(game.host.dataFolder, reason == eSaveTrouble.DiskFull);
        OptionManager.instance.setSfxOn(true);
        game.wait(1);
        assertToldOnce(game, reason, body);
    }

    // A box opened while a land loads would go with the scene that the loading screen covers, so a save that fails then is
    // told in the lobby that the load leads to.
    [Fact]
    public void aSaveThatFailsWhileALandLoadsIsToldInTheLobbyAfterIt()
    {
        using var game = GameDriver.startInLobby();
        game.expectedErrors.Add("Could not save the preferences");
        game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true));
        game.host.runUntil(() => GameUILoading.isShowing);
        GameDriver.blockSaves(game.host.dataFolder, isDiskFull: true);
        OptionManager.instance.setSfxOn(false);
        game.wait(0.1f);
        Assert.True(GameUILoading.isShowing);

        game.runToLobby();
        assertToldOnce(game, eSaveTrouble.DiskFull, eString.SaveFailedDiskFull);
    }

    // Found at launch or while playing, what stands where a save goes is moved aside, and told once, with where it is kept.
    [Theory]
    [InlineData("prefs.last.json", true)]
    [InlineData("prefs.json.tmp", true)]
    [InlineData("prefs.json.tmp", false)]
    public void whatStoodWhereASaveGoesIsToldOnceWhenItIsMovedAside(string name, bool isThereAtLaunch)
    {
        using var game = new GameDriver();
        string folder = game.host.dataFolder, path = Path.Combine(folder, name);
        void standInTheWay()
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        if (isThereAtLaunch)
        {
            standInTheWay();
            game.host.relaunch();
        }
        game.launch();
        game.runToLobby();
        if (!isThereAtLaunch)
        {
            standInTheWay();
            OptionManager.instance.setSfxOn(false);
        }

        var box = game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.SaveMovedAside, name, "prefs.damaged-1.json", folder) + "\n"
            + StringHelper.get(eString.SaveMovedAsideSaved), game.texts);
        game.answer();
        Assert.False(box.isAlive());
        Assert.Null(Prefs.trouble);
        Assert.True(Directory.Exists(Path.Combine(folder, "prefs.damaged-1.json")));
        OptionManager.instance.setSfxOn(true);
        game.wait(1);
        Assert.Equal(0, game.windows.windowCount);
        Assert.Contains("\"Sfx\": 1", File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }

    private static void assertToldOnce(GameDriver game, eSaveTrouble reason, eString body)
    {
        var box = game.waitFor<UIMessageBox>();
        Assert.Equal(1, game.windows.windowCount);
        Assert.Equal(reason, Prefs.trouble?.reason);
        Assert.Contains(StringHelper.get(eString.SaveFailedTitle), game.texts);
        Assert.Contains(StringHelper.get(body, game.host.dataFolder), game.texts);
        game.answer();
        Assert.False(box.isAlive());
    }

    // The question of the quit box while the saves fail, and again once one has gone through. Staying closes the box.
    private static string askToQuit(GameDriver game)
    {
        game.back();
        game.waitFor<UIPortraitController>();
        string question = ScriptedPointer.find("Question").getComponent<Text>()!.text;
        game.click("Stay");
        game.waitUntilGone<UIPortraitController>();
        return question;
    }

    private static int pauseBoxes(GameDriver game) =>
        game.texts.Contains(StringHelper.get(eString.Pause)) ? 1 : 0;
}
