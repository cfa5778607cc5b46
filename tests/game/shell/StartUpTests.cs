/*
 * Launches the whole game under different profiles, clocks of play and states of the save folder,
 * and follows it from the start scene to the lobby or to its end. A test usually prepares the
 * store or a setting first, then launches, answers the boxes that open and reads scene, texts and
 * files. Damaged saves are laid out on disk before the host is relaunched, since Prefs.opening
 * tells what that opening of the store found. Errors that such a save logs are announced in
 * expectedErrors.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void oneLaunchInThreePlaysTheFullIntroWithItsBirdAndLogo()
    {
        using var game = new GameDriver();
        // Without this key the launches decide for themselves which intro to play, instead of
        // following a value that the profile brought.
        game.prepare(() => Prefs.deleteKey(nameof(ePlayerPrefKey.FastIntro)));
        List<(bool bird, bool logo)> intros = [];

        // Four launches are the fewest that show the round of three closing: the first is full,
        // the next two are fast and the fourth is full again.
        for (int launch = 0; launch < 4; launch++)
        {
            game.launch();
            game.waitFor(eMainState.Intro);
            Assert.True(GameUILoading.isShowing);
            // Bird and logo are looked for during the intro, because both must be gone once the
            // lobby is reached.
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
        // The elements are evaluated from left to right, so the first call is the first launch of
        // a new profile and the second follows it on the same store.
        Assert.Equal([nameof(eScene.Narrative), nameof(eScene.LoadingLand)], [sceneAfterStart(), sceneAfterStart()]);

        string sceneAfterStart()
        {
            // Quitting first ends the launch of the call before, so that each call begins with a
            // launch of its own.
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
        // The store's page names version 99.0.0, high enough to count as newer than the running
        // game.
        store.setPage("hl=en", """<b>Current Version</b><span class="htlgb"><div><span class="htlgb">99.0.0</span></div></span>""".PadRight(300));
        using var game = new GameDriver { onLaunch = () => StoreSettings.instance.host = store.host };
        game.launch();

        // The page is fetched over a connection, in its own time and not in counted frames, so the
        // wait is for background work.
        game.host.awaitBackground(() => game.find<UIMessageBox>() is not null);
        Assert.Contains(StringHelper.get(eString.UpdateInformation), game.texts);
        game.answer(isOk);

        if (isOk)
        {
            // Time is given for the game to move on if it wrongly would: after OK it must still be
            // in the start scene, with the store's page opened once.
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
        // The names are searched with their quotes, so a longer name that contains a shorter one
        // cannot stand in for it.
        Assert.All(Enum.GetNames<eVirtualDB>(), name => Assert.Contains($"\"{name}\"", store));
    }

    [Fact]
    public void aRestartLogsInAgainAndKeepsTheMusicAndTheOneLoadingCanvas()
    {
        using var game = GameDriver.startInLobby();
        // Both objects are kept to compare by identity: the restart must build a new scene but go
        // on with the same sound manager.
        var (oldScene, sound) = (game.scene, GameSoundManager.instance);

        GameSceneManager.instance.loadScene(nameof(eScene.Restart), new LoadSceneData { isUnloadUnusedAssets = false });
        game.runToLobby();

        Assert.NotSame(oldScene, game.scene);
        Assert.Same(sound, GameSoundManager.instance);
        Assert.Single(Ui.canvases, canvas => canvas.node.tag == UILoading.LOADING_CANVAS_TAG);
        // A restart within the run is not another launch, so the count stays at 1.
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
        // The date is set during the intro, after the launch has begun and before the lobby reads
        // it. A text that is no date is used up without a reward, as the later of the two dates
        // is; the earlier one opens the welcome window.
        PlayerPrefsManager.instance.setString(ePlayerPrefKey.LastConnectDate, date);
        game.user.play.setSavedNewLandId(1);

        game.runToLobby();

        // A welcome on the screen keeps its date until it is collected or turned down.
        Assert.Equal(isRewarded ? date : "", PlayerPrefsManager.instance.getString(ePlayerPrefKey.LastConnectDate));
        Assert.Equal(isRewarded, game.isOpen(eResource.UILongTermUnconnectedRewardWindow));
        if (isRewarded)
            game.back();
        // Going back turns the welcome down, which empties the date as well, so all three cases
        // end alike here.
        Assert.Equal("", PlayerPrefsManager.instance.getString(ePlayerPrefKey.LastConnectDate));

        // The box for the saved new land must come in every case, also after a welcome that was
        // closed first.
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
        // Without the panel there is nothing to click, so the rest applies to the debug case
        // alone.
        if (!isDebug)
            return;

        game.click("Debug/Hearts");
        game.pointer.type("2");
        game.click("AddHeart");
        game.wait(2);
        Assert.Equal(2, UIItemValueObserver.instance.getMainType(eItem.Heart)!.value);
    }

    // For the tears, see layOutDamagedSave: the older copy is marked 1 and the newest 2.
    [Theory]
    [InlineData("ITEM", null, eString.SavedGameOlderCopy, 1)]
    [InlineData("LAND", null, eString.SavedGameOlderCopy, 1)]
    [InlineData("STATISTICS", null, eString.SavedGameOlderCopy, 1)]
    [InlineData("file", null, eString.SavedGameOlderCopy, 1)]
    [InlineData("SOLITAIRE", null, eString.SavedGameOlderCopy, 1)]
    [InlineData("SOLITAIRE", "missing", eString.SavedGameDealLost, 2)]
    [InlineData("file", "SOLITAIRE", eString.SavedGameOlderCopyDealLost, 1)]
    public void aDamagedSaveIsSetAsideAndThePlayerIsToldOnceWhichSaveIsInUse(
        string newest, string? older, eString notice, int marker)
    {
        using var game = new GameDriver();
        // The contents of the damaged copies are kept, to be compared at the end with what the
        // game set aside.
        var torn = game.layOutDamagedSave(newest, older);
        game.host.relaunch();
        game.expectedErrors.AddRange(["is damaged"]);

        game.launch();
        game.waitFor<UIMessageBox>();
        // The box must come before the lobby, while the start scene is still current.
        Assert.Equal(nameof(eScene.Start), Scenes.currentName);
        // Two damaged copies are both named.
        Assert.Contains(torn.Count == 1 ? StringHelper.get(notice, game.host.dataFolder, "prefs.damaged-1.json")
            : StringHelper.get(eString.SavedGameOlderCopyDealLostLoaded) + "\n"
                + StringHelper.get(eString.SavedGameKeptAsTwo, game.host.dataFolder, "prefs.damaged-1.json", "prefs.damaged-2.json"), game.texts);
        game.answer();
        game.runToLobby();

        // The marker tells which copy is in use, whatever the notice says.
        Assert.Equal(marker, Prefs.getInt("marker"));
        // A deal goes on only where the older copy was whole; the other two notices say that the
        // deal was lost.
        Assert.Equal(notice == eString.SavedGameOlderCopy, game.user.isSettingCard);
        // A second launch must find nothing damaged and tell nothing, yet leave the copies set
        // aside as they were.
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
        Assert.DoesNotContain(game.texts, text => text.Contains("prefs.damaged"));
        Assert.Equal(torn, game.keptCopies());
    }

    // The table would lay such a deal out and fail as it dealt: the deal is lost and told, the rest kept, and a new one dealt.
    [Theory]
    [InlineData("an eighth pile")]
    [InlineData("card id 99")]
    public void aSavedDealThatTheTableCannotHoldIsToldAndANewOneIsDealt(string fault)
    {
        using var game = new GameDriver();
        // Here the newest copy stays whole and there is no older one, so the fault put in below is
        // the only damage and nothing can replace the deal.
        game.layOutDamagedSave(null, "missing");
        string path = Path.Combine(game.host.dataFolder, "prefs.json");
        var save = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // A database is stored as a text of JSON inside the JSON of the save, so it is parsed on
        // its own and must be written back as text.
        var deal = JsonNode.Parse(save[nameof(eVirtualDB.SOLITAIRE)]!.GetValue<string>())!;
        var tableau = deal["m_solitaire"]!["m_tableau"]!;
        if (fault == "an eighth pile")
        {
            // The added pile is empty, so the number of piles is wrong while every card still lies
            // where it did.
            tableau["m_decks"]!.AsArray().Add(new JsonObject { ["m_cardIds"] = new JsonArray() });
        }
        else
        {
            // The id is changed in the pile and in the card list alike. Changed in one place only,
            // it would test a pile pointing at no card instead of an id that is out of range.
            var pile = tableau["m_decks"]![0]!["m_cardIds"]!.AsArray();
            int id = pile[0]!.GetValue<int>();
            pile[0] = 99;
            tableau["m_cards"]!.AsArray().First(card => card!["m_id"]!.GetValue<int>() == id)!["m_id"] = 99;
        }
        save[nameof(eVirtualDB.SOLITAIRE)] = deal.ToJsonString();
        File.WriteAllText(path, save.ToJsonString());
        game.host.relaunch();
        game.expectedErrors.Add("is damaged");

        game.launch();
        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.SavedGameDealLost, game.host.dataFolder, "prefs.damaged-1.json"), game.texts);
        game.answer();
        game.runToLobby();

        Assert.Equal(2, Prefs.getInt("marker"));
        // The marker of 2 shows the rest of the save in use, and no deal is set, so startDeal has
        // to lay out a new one.
        Assert.False(game.user.isSettingCard);
        game.startDeal();
        game.assertTableEqualsServer();
    }

    [Theory]
    [InlineData("ITEM", "file")]
    [InlineData("LAND", "missing")]
    [InlineData("file", "STATISTICS")]
    public void withNoReadableCopyTheBoxNamesTheFolderAndItsOkEndsTheGame(string newest, string older)
    {
        using var game = new GameDriver();
        // Both copies are damaged or one is missing, so no case leaves a copy to fall back on.
        var torn = game.layOutDamagedSave(newest, older);
        game.host.relaunch();
        game.expectedErrors.AddRange(["is damaged", "No copy of the preferences can be read", "No saved game can be read"]);

        game.launch();
        game.waitFor<UIMessageBox>();
        // Each damaged copy is named where it is kept, as the other notices name them.
        string body = Assert.Single(game.texts, text => text.StartsWith(StringHelper.get(eString.SavedGameNoneReadable), StringComparison.Ordinal));
        Assert.All(Prefs.opening.damaged, copy => Assert.Contains(Path.GetFileName(copy), body));
        Assert.Contains(game.host.dataFolder, body);
        Assert.Contains(game.host.logEntries, entry => entry.message.Contains($"No saved game can be read; what is left of it is kept in {game.host.dataFolder}"));
        // The game may ask to quit only after the answer, or the player could not read where the
        // copies are.
        Assert.False(App.isQuitRequested);
        game.answer();
        game.wait(0.5f);

        Assert.True(App.isQuitRequested);
        Assert.Equal(nameof(eScene.Start), Scenes.currentName);
        game.quit();
        // Compared after the quit, so a save made while ending would show if it had touched the
        // copies.
        Assert.Equal(torn, game.keptCopies());
    }

    // A copy that could not hold its folder says so in the game before anything else, once, and then plays on.
    [Fact]
    public void aFolderThatCouldNotBeHeldIsToldOnceAndTheGameGoesOn()
    {
        using var game = new GameDriver();
        // The folder is set before the launch, which shows the notice; the relaunch below does not
        // set it again and must stay silent.
        FolderNotHeldNotice.folder = game.host.dataFolder;
        game.launch();
        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.FolderNotHeld, FolderText.shown(game.host.dataFolder)), game.texts);
        game.answer();
        game.runToLobby();
        Assert.Null(game.find<UIMessageBox>());

        game.relaunch();
        game.runToLobby();
        Assert.DoesNotContain(StringHelper.get(eString.FolderNotHeld, FolderText.shown(game.host.dataFolder)), game.texts);
    }

    // A folder thousands of letters deep is shown by its start and its end, so that the box keeps its OK on its plate.
    [Fact]
    public void aDeepFolderIsShownShortenedAndTheBoxCanStillBeAnswered()
    {
        string root = Directory.CreateTempSubdirectory("zemora-").FullName;
        try
        {
            // Each of the 200 folders adds 13 letters and a separator, so the path is more than
            // 2800 characters long.
            string deep = Path.Combine([root, .. Enumerable.Repeat("nested-folder", 200), "SolitaireZemora"]);
            // Game and host are declared inside the try, so both are disposed, the game first,
            // before the finally block deletes the folder they use.
            using var host = new HeadlessHost(deep);
            using var game = new GameDriver(host: host);
            game.layOutDamagedSave("file", "file");
            game.host.relaunch();
            game.expectedErrors.AddRange(["is damaged", "No copy of the preferences can be read", "No saved game can be read"]);

            game.launch();
            game.waitFor<UIMessageBox>();
            string body = Assert.Single(game.texts, text => text.Contains("prefs.damaged-1.json"));
            Assert.Contains(FolderText.shown(deep), body);
            // The shortened form alone must appear; the whole path in the body would push the OK
            // off the box.
            Assert.DoesNotContain(deep, body);
            game.answer();
            game.wait(0.5f);
            Assert.True(App.isQuitRequested);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // The box has said that the game ends with nothing to go on from, so a save that then fails at quit lost nothing of the
    // player's and is not told again on the desktop; one that fails later in a run that went on is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aSaveThatFailsAtQuitIsToldOnlyWhenTheRunHadProgressToLose(bool isNoneReadable)
    {
        using var game = new GameDriver();
        // With "file" as the older copy nothing is readable and the answer ends the game; with
        // null the older copy is whole and play goes on.
        game.layOutDamagedSave(nameof(eVirtualDB.ITEM), isNoneReadable ? "file" : null);
        GameDriver.blockSaves(game.host.dataFolder, isDiskFull: true);
        game.host.relaunch();
        game.expectedErrors.AddRange(["is damaged", "No copy of the preferences can be read", "No saved game can be read",
            "Could not save the preferences"]);

        game.launch();
        game.waitFor<UIMessageBox>();
        game.answer();
        if (!isNoneReadable)
        {
            game.runToLobby();
            // This changes the store and saves it to the blocked folder, which gives the run that
            // went on something to lose.
            Prefs.setInt("marker", 3);
            Prefs.save();
        }
        game.wait(0.5f);
        // As the desktop ends a run: the save at quit, then the question of what it lost.
        App.shutDown();

        // The save fails in both cases, so the trouble is set in both; only lostAtQuit tells them
        // apart.
        Assert.Equal(eSaveTrouble.DiskFull, Prefs.trouble?.reason);
        Assert.Equal(isNoneReadable ? null : Prefs.trouble, SaveTroubleNotice.lostAtQuit);
    }

    // Issue's own case: the deal cut short in the only copy, and a disk that is full at launch. The copy in use cannot even
    // be kept aside, so it stays where it is, and once the disk has room the next launch goes on from the same progress.
    [Fact]
    public void aDamagedCopyInUseOnAFullDiskIsFoundAgainByTheNextLaunch()
    {
        using var game = new GameDriver();
        // With the older copy missing, the damaged one is the only copy, and the game runs from
        // what is left of it.
        var torn = game.layOutDamagedSave(nameof(eVirtualDB.SOLITAIRE), "missing");
        string folder = game.host.dataFolder;
        FileSystemInfo[] full = [GameDriver.blockSaves(folder, isDiskFull: true)];
        game.host.relaunch();
        game.expectedErrors.AddRange(["is damaged", "could not be set aside", "Could not set the damaged preferences aside", "Could not save the preferences"]);

        game.launch();
        game.waitFor<UIMessageBox>();
        // The notice names prefs.json itself, since the full disk left no copy set aside to name.
        Assert.Contains(StringHelper.get(eString.SavedGameDealLostLoaded) + "\n" + StringHelper.get(eString.SavedGameNotSetAsideOne, "prefs.json"), game.texts);
        game.answer();
        game.runToLobby();
        // A second box, in the lobby, tells of the save that failed; it is apart from the one
        // about the damage.
        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.SaveFailedDiskFull, folder), game.texts);
        game.answer();
        Assert.Equal(2, Prefs.getInt("marker"));
        game.quit();
        // The file must still hold the damaged text, letter for letter, or the next launch could
        // not find the same progress.
        Assert.Equal(torn, [File.ReadAllText(Path.Combine(folder, "prefs.json"))]);

        // With room on the disk again, the same damage is found, and this time the copy can be set
        // aside under its new name.
        Array.ForEach(full, obstacle => obstacle.Delete());
        game.host.relaunch();
        game.launch();
        game.waitFor<UIMessageBox>();
        Assert.Contains(StringHelper.get(eString.SavedGameDealLost, folder, "prefs.damaged-1.json"), game.texts);
        game.answer();
        game.runToLobby();
        Assert.Equal(2, Prefs.getInt("marker"));
        // One more launch shows that the repaired save was written: nothing is damaged, and the
        // marker is still 2.
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal(2, Prefs.getInt("marker"));
        Assert.Equal(torn, game.keptCopies());
    }

    // Each damaged copy is named where it is, and one that could not be set aside is said to stop the saves, as the next
    // launch without a readable copy is said to stop again.
    [Theory]
    [InlineData(false, "prefs.damaged-1.json prefs.damaged-2.json", "")]
    [InlineData(true, "prefs.damaged-1.json prefs.last.json", "prefs.last.json")]
    [InlineData(true, "prefs.json prefs.last.json", "prefs.json prefs.last.json")]
    public void theNoticeNamesEachDamagedCopyAndSaysWhichCouldNotBeSetAside(bool isOlder, string damaged, string unkept)
    {
        using var game = GameDriver.startInLobby();
        // Splitting an empty text gives one empty name, not none, so the case without stuck copies
        // is made by hand; stuck.Length would otherwise be 1.
        string[] names = damaged.Split(' '), stuck = unkept == "" ? [] : unkept.Split(' ');
        var opening = new PrefsOpening
        {
            damaged = [.. names.Select(name => Path.Combine("/data", name))],
            unkept = [.. stuck.Select(name => Path.Combine("/data", name))],
            isOlderCopy = isOlder,
            lostKeys = [nameof(eVirtualDB.SOLITAIRE)],
        };

        // The opening is built by hand and given straight to bodyOf, so no damaged file is needed.
        // The deal is the only key lost, so the game does not end here.
        var (body, isEnd) = SavedGameNotice.bodyOf(opening, "~/d");
        Assert.False(isEnd);
        Assert.StartsWith(StringHelper.get(isOlder ? eString.SavedGameOlderCopyDealLostLoaded : eString.SavedGameDealLostLoaded), body);
        Assert.All(names, name => Assert.Contains(name, body));
        // The added empty text gives the sentence an argument even when no copy is stuck, so that
        // it can be built and shown to be absent from the body's end.
        string notSetAside = StringHelper.get(stuck.Length == 2 ? eString.SavedGameNotSetAsideTwo : eString.SavedGameNotSetAsideOne, (object[])[.. stuck, ""]);
        Assert.Equal(stuck.Length > 0, body.EndsWith(notSetAside, StringComparison.Ordinal));

        // With no copy readable, the game ends: each copy is named still, and what the next launch will meet.
        var unreadable = new PrefsOpening { damaged = opening.damaged, unkept = opening.unkept, isNoneReadable = true };
        (body, isEnd) = SavedGameNotice.bodyOf(unreadable, "~/d");
        Assert.True(isEnd);
        Assert.StartsWith(StringHelper.get(eString.SavedGameNoneReadable), body);
        Assert.All(names, name => Assert.Contains(name, body));
        // The ending depends on how many copies are stuck: with none the next launch starts anew,
        // with one or two they are named after the folder.
        string next = stuck.Length == 0 ? StringHelper.get(eString.SavedGameStartsAnew) : StringHelper.get(
            stuck.Length == 2 ? eString.SavedGameNoneSetAsideTwo : eString.SavedGameNoneSetAsideOne, (object[])["~/d", .. stuck]);
        Assert.EndsWith(next, body);
    }
}
