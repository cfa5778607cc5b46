namespace Game.Tests;

public sealed class SaveTroubleTests
{
    [Theory]
    [InlineData(eSaveTrouble.DiskFull, eString.SaveFailedDiskFull)]
    [InlineData(eSaveTrouble.NoPermission, eString.SaveFailedNoPermission)]
    public void aFolderThatTakesNoSaveIsToldOnceAndAgainOnlyAfterASaveWentThrough(eSaveTrouble reason, eString body)
    {
        using var game = new GameDriver();
        game.expectedErrors.Add("Could not save the preferences");
        string file = Path.Combine(game.host.dataFolder, "prefs.json"), good = File.ReadAllText(file);

        // The launch itself saves, so a folder that takes nothing is told as soon as the lobby shows.
        var obstacle = GameDriver.blockSaves(game.host.dataFolder, reason == eSaveTrouble.DiskFull);
        game.launch();
        game.runToLobby();
        assertToldOnce(game, reason, body);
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

        GameDriver.blockSaves(game.host.dataFolder, reason == eSaveTrouble.DiskFull);
        OptionManager.instance.setSfxOn(true);
        game.wait(1);
        assertToldOnce(game, reason, body);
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

    private static int pauseBoxes(GameDriver game) =>
        game.texts.Contains(StringHelper.get(eString.Pause)) ? 1 : 0;
}
