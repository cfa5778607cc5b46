namespace Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void oneLaunchInThreePlaysTheFullIntroWithItsBirdAndLogo()
    {
        using var game = new GameDriver();
        game.prepare(() => Prefs.deleteKey(nameof(ePlayerPrefKey.FastIntro)));
        List<(bool bird, bool logo)> intros = [];

        for (int launch = 0; launch < 4; launch++)
        {
            game.launch();
            game.waitFor(eMainState.Intro);
            Assert.True(GameUILoading.isShowing);
            intros.Add((Node.findComponent<IntroBird>() is not null, game.find<UILogo>() is not null));
            game.runToLobby();
            Assert.Null(Node.findComponent<IntroBird>());
            Assert.Null(game.find<UILogo>());
            game.quit();
        }

        Assert.Equal([(true, true), (false, false), (false, false), (true, true)], intros);
        Assert.Equal(4, PlayerPrefsManager.instance.getInt(ePlayerPrefKey.AppRunCount));
    }

    [Fact]
    public void onlyTheVeryFirstLaunchShowsTheNarrative()
    {
        using var game = new GameDriver(eProfile.New);
        Assert.Equal([nameof(eScene.Narrative), nameof(eScene.LoadingLand)], [sceneAfterStart(), sceneAfterStart()]);

        string sceneAfterStart()
        {
            game.quit();
            game.launch();
            game.host.runUntil(() => Scenes.currentName != nameof(eScene.Start));
            return Scenes.currentName;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aNewerVersionIsOfferedAndOnlyCancelGoesOnToTheLand(bool isOk)
    {
        using var store = new LoopbackServer();
        store.setPage("hl=en", """<b>Current Version</b><span class="htlgb"><div><span class="htlgb">99.0.0</span></div></span>""".PadRight(300));
        using var game = new GameDriver { onLaunch = () => StoreSettings.instance.host = store.host };
        game.launch();

        game.host.awaitBackground(() => game.find<UIMessageBox>() is not null);
        Assert.Contains(StringHelper.get(eString.UpdateInformation), game.texts);
        game.answer(isOk);

        if (isOk)
        {
            game.wait(3);
            Assert.Equal(nameof(eScene.Start), Scenes.currentName);
            Assert.Equal([StoreSettings.instance.pageUrlOf(App.IDENTIFIER)], game.openedLinks);
        }
        else
        {
            game.runToLobby();
            Assert.Empty(game.openedLinks);
        }
    }

    [Fact]
    public void quittingLeavesTheTwelveDatabasesInTheStore()
    {
        using var game = new GameDriver(eProfile.New);
        game.launch();
        game.wait(1);
        game.quit();

        string store = File.ReadAllText(Path.Combine(game.host.dataFolder, "prefs.json"));
        Assert.All(Enum.GetNames<eVirtualDB>(), name => Assert.Contains($"\"{name}\"", store));
    }

    [Fact]
    public void aRestartLogsInAgainAndKeepsTheMusicAndTheOneLoadingCanvas()
    {
        using var game = GameDriver.startInLobby();
        var (oldScene, sound) = (game.scene, GameSoundManager.instance);

        GameSceneManager.instance.loadScene(nameof(eScene.Restart), new LoadSceneData { isUnloadUnusedAssets = false });
        game.runToLobby();

        Assert.NotSame(oldScene, game.scene);
        Assert.Same(sound, GameSoundManager.instance);
        Assert.Single(Ui.canvases, canvas => canvas.node.tag == UILoading.LOADING_CANVAS_TAG);
        Assert.Equal(1, PlayerPrefsManager.instance.getInt(ePlayerPrefKey.AppRunCount));
    }

    [Theory]
    [InlineData("last Tuesday", false)]
    [InlineData("2026-03-02 09:00:00", false)]
    [InlineData("2025-01-01 09:00:00", true)]
    public void theLobbyUsesUpTheLastConnectDateAndGoesOnToTheNewLand(string date, bool isRewarded)
    {
        using var game = new GameDriver();
        game.launch();
        game.waitFor(eMainState.Intro);
        PlayerPrefsManager.instance.setString(ePlayerPrefKey.LastConnectDate, date);
        game.user.play.setSavedNewLandId(1);

        game.runToLobby();

        Assert.Equal("", PlayerPrefsManager.instance.getString(ePlayerPrefKey.LastConnectDate));
        Assert.Equal(isRewarded, game.isOpen(eResource.UILongTermUnconnectedRewardWindow));
        if (isRewarded)
            game.back();

        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.Congratulations), game.texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theDebugPanelShowsOnlyWithTheDebugSwitch(bool isDebug)
    {
        using var game = new GameDriver { onLaunch = () => DebugSettings.instance.isDebug = isDebug };
        game.launch();
        game.runToLobby();

        Assert.Equal(isDebug, game.find<UIDebug>() is not null);
        if (!isDebug)
            return;

        game.click("Debug/Hearts");
        game.pointer.type("2");
        game.click("AddHeart");
        game.wait(2);
        Assert.Equal(2, UIItemValueObserver.instance.getMainType(eItem.Heart)!.value);
    }

    [Theory]
    [InlineData(eVirtualDB.STATISTICS, null)]
    [InlineData(eVirtualDB.DAILYBONUS, eMainState.ReadyToStart)]
    public void aGarbledDatabaseSaysSoWhenItIsNeededAndIsNeverOverwritten(eVirtualDB garbled, eMainState? neededIn)
    {
        const string TORN = "{\"m_version\": 3, \"m_da";
        using var game = new GameDriver();
        game.prepare(() => Prefs.setString($"{garbled}", TORN));
        game.expectedErrors.AddRange([$"{garbled} is unreadable", "Protocol error"]);
        for (int launch = 0; launch < 2; launch++)
        {
            game.launch();
            game.waitFor<UIMessageBox>();
            Assert.Equal(neededIn, game.state);
            Assert.Contains(StringHelper.get(eString.FailedFindDB), game.texts);
            game.answer();
            game.wait(1);
            game.quit();
            Assert.Equal(TORN, Prefs.getString($"{garbled}"));
        }
    }
}
