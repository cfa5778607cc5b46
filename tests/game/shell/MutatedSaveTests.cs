using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// Saves made by playing, each with one value changed at random, launched in the whole game: whatever the store keeps, the
/// lobby shows and the deal is laid out as the server holds it. A failure names its seed, from which the same save is
/// made again.
/// </summary>
public sealed class MutatedSaveTests
{
    private const int FIRST_SEED = 1001;
    private const int COUNT = 100;

    [Fact]
    public void aMutatedSavePlaysOnInTheWholeGame()
    {
        using var game = GameDriver.startInDeal();
        game.playWinningMoves(6);
        game.quit();
        string path = Path.Combine(game.host.dataFolder, "prefs.json");
        var save = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // An id that no row of its table has is told in the log and read as none; the tables are read after the store.
        game.expectedErrors.AddRange(["is damaged", "No copy of the preferences can be read", "No saved game can be read", "is not found"]);

        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var mutation = SaveMutation.of(save, seed);
            try
            {
                foreach (string stale in Directory.EnumerateFiles(game.host.dataFolder, "prefs*"))
                    File.Delete(stale);
                File.WriteAllText(path, mutation.save.ToJsonString());
                game.host.relaunch();
                playOn(game);
                game.quit();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Saves with one of their times as a clock a year ahead or behind wrote it, launched in the whole game: no countdown in
    /// the lobby shows more than a day, the longest that any of the game's waits lasts.
    /// </summary>
    [Fact]
    public void aSaveWrittenUnderAClockAYearOffShowsNoCountdownLongerThanADay()
    {
        const int FIRST_SEED = 60001, COUNT = 30;
        using var game = GameDriver.startInLobby();
        game.quit();
        var saved = game.host.now;
        string path = Path.Combine(game.host.dataFolder, "prefs.json");
        var save = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var mutation = SaveMutation.ofClock(save, seed, saved);
            try
            {
                foreach (string stale in Directory.EnumerateFiles(game.host.dataFolder, "prefs*"))
                    File.Delete(stale);
                File.WriteAllText(path, mutation.save.ToJsonString());
                game.host.relaunch();
                game.host.now = saved;
                game.launch();
                game.runToLobby();
                game.closeWindows();
                game.wait(1);
                foreach (string text in game.texts.Where(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+(:\d+)+$")))
                    Assert.InRange(text.Split(':').Aggregate(0L, (seconds, part) => seconds * 60 + long.Parse(part, CultureInfo.InvariantCulture)), 0, 24 * 3600);
                game.quit();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Saves whose day of leaving, or time gift's hour, an earlier version wrote in the form of a language, launched under a
    /// language that counts its years in a calendar of its own: back the next morning, the player has been away for hours,
    /// so the time gift waits and no welcome back is paid.
    /// </summary>
    [Fact]
    public void aDateThatAnEarlierVersionWroteReadsAsTheDayItWasUnderEveryCalendar()
    {
        const int FIRST_SEED = 50001, COUNT = 40;
        using var game = GameDriver.startInLobby();
        // A day that a form which puts the month first reads as a day ahead, as in a start of February.
        var left = new DateTime(2027, 2, 5, 10, 0, 0, DateTimeKind.Local);
        game.host.now = left;
        game.quit();
        string path = Path.Combine(game.host.dataFolder, "prefs.json");
        var save = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            for (int seed = FIRST_SEED - 1; seed < FIRST_SEED + COUNT; seed++)
            {
                // The save as it is comes first, to show what every other launch must find.
                CultureInfo reader = culture;
                var mutation = seed < FIRST_SEED ? null : SaveMutation.ofOldDate(save, seed, ["LastConnectDate", "NotificationTimeRewardDate"], out reader);
                CultureInfo.CurrentCulture = reader;
                try
                {
                    foreach (string stale in Directory.EnumerateFiles(game.host.dataFolder, "prefs*"))
                        File.Delete(stale);
                    File.WriteAllText(path, (mutation?.save ?? save).ToJsonString());
                    game.host.relaunch();
                    game.host.now = left.AddHours(20);
                    game.launch();
                    game.runToLobby();
                    game.wait(1);
                    Assert.False(game.isOpen(eResource.UILongTermUnconnectedRewardWindow), "a welcome back");
                    Assert.True(game.isOpen(eResource.UINotificationTimeRewardWindow), "no time gift");
                    game.quit();
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"Seed {seed}, {mutation?.description ?? "as saved"}: {e.Message}", e);
                }
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Saves as other versions of the game write them, and copies that lost a database, in the whole game: a database lost
    /// from the newest copy is told in its box and the older copy's is played; nothing else opens a box.
    /// </summary>
    [Fact]
    public void aSaveOfAnotherVersionPlaysOnInTheWholeGame()
    {
        const int FORMAT_SEED = 41001, FORMAT_COUNT = 40;
        using var game = GameDriver.startInDeal();
        game.playWinningMoves(6);
        game.quit();
        string folder = game.host.dataFolder;
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")))!.AsObject();
        var older = save.DeepClone().AsObject();
        older["marker"] = 1;
        game.expectedErrors.AddRange(["is damaged", "No copy of the preferences can be read", "No saved game can be read", "is not found"]);

        for (int seed = FORMAT_SEED; seed < FORMAT_SEED + FORMAT_COUNT; seed++)
        {
            var mutation = FormatMutation.of(save, older, seed);
            try
            {
                foreach (string stale in Directory.EnumerateFiles(folder, "prefs*"))
                    File.Delete(stale);
                File.WriteAllText(Path.Combine(folder, "prefs.json"), mutation.newest.ToJsonString());
                if (mutation.older != null)
                    File.WriteAllText(Path.Combine(folder, "prefs.last.json"), mutation.older.ToJsonString());
                game.host.relaunch();
                bool isLostFromNewest = mutation is { change: FormatMutation.eChange.DatabaseLost, loser: FormatMutation.eCopy.Newest };
                Assert.Equal(isLostFromNewest, Prefs.opening.isOlderCopy);
                if (mutation.change != FormatMutation.eChange.FieldRemoved)
                    Assert.Equal(isLostFromNewest ? 1 : 0, Prefs.opening.damaged.Count);
                if (isTutorialDue(mutation))
                    playTutorialOn(game);
                else
                    playOn(game);
                game.quit();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Saves made by playing, of which the system will not open one copy or both, launched in the whole game: the box names
    /// each with the system's reason, the game plays on from the copy that opens or ends, and no such copy is changed.
    /// </summary>
    [Fact]
    public void aSaveThatWillNotOpenIsToldAndLeftAsItIsInTheWholeGame()
    {
        const int FIRST = 50001, RUNS = 12;
        using var game = GameDriver.startInDeal();
        game.playWinningMoves(6);
        game.quit();
        game.launch();
        game.runToLobby();
        game.quit();
        string folder = game.host.dataFolder;
        game.expectedErrors.AddRange(["cannot be opened", "No saved game can be opened", "is not found"]);

        for (int seed = FIRST; seed < FIRST + RUNS; seed++)
        {
            var random = new Random(seed);
            string[] refused = random.Next(3) switch { 0 => ["prefs.json"], 1 => ["prefs.last.json"], _ => ["prefs.json", "prefs.last.json"] };
            bool isDenied = random.Next(2) == 0;
            try
            {
                var marker = GameDriver.refuseOpening(folder, isDenied, refused);
                var before = refused.Select(name => Path.Combine(folder, name)).Where(File.Exists).ToDictionary(path => path, File.ReadAllText);
                game.host.relaunch();
                game.launch();
                game.waitFor<UIMessageBox>();
                string reason = StringHelper.get(isDenied ? eString.ReasonNoPermission : eString.ReasonDiskFailing);
                string body = Assert.Single(game.texts, text => text.Contains(reason, StringComparison.Ordinal));
                Assert.NotEmpty(Prefs.opening.unopened);
                Assert.All(Prefs.opening.unopened, each => Assert.Contains(StringHelper.get(eString.SavedGameCannotOpen, Path.GetFileName(each.path), reason), body));
                game.answer();
                if (!Prefs.opening.isShut)
                {
                    game.runToLobby();
                    game.closeWindows();
                    game.host.runUntil(() => game.state == eMainState.ReadyToStart && game.windows.windowCount == 0, maxSeconds: 60);
                    if (game.user.isSettingCard)
                        game.continueDeal();
                    else
                        game.startDeal();
                    game.assertTableEqualsServer();
                }
                game.quit();
                Assert.All(before, each => Assert.Equal(each.Value, File.ReadAllText(each.Key)));
                Assert.Empty(Directory.GetFiles(folder, "prefs.damaged-*"));
                marker.Delete();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {string.Join(" and ", refused)} {(isDenied ? "denied" : "failing")}: {e.Message}", e);
            }
        }
    }

    // A version before the game's tutorial had none to finish, nor has a player whom no copy knows: the game shows it.
    private static bool isTutorialDue(FormatMutation mutation) => mutation.key == nameof(eVirtualDB.USER) && mutation.change switch
    {
        FormatMutation.eChange.DatabaseLost => mutation.loser == FormatMutation.eCopy.Both,
        FormatMutation.eChange.FieldRemoved => JsonNode.Parse(mutation.newest[mutation.key]!.GetValue<string>())!["m_isCompleteGameTutorial"] == null,
        _ => false,
    };

    private static void playTutorialOn(GameDriver game)
    {
        game.launch();
        game.waitForStep();
        game.skipTutorial();
        if (game.isOpen(eResource.UINewGameWindow))
        {
            game.back();
            game.waitUntilGone<UINewGameWindow>();
        }
        game.waitUntilIdle();
        game.assertTableEqualsServer();
    }

    private static void playOn(GameDriver game)
    {
        game.launch();
        if (Prefs.opening.damaged.Count > 0)
        {
            game.waitFor<UIMessageBox>();
            game.answer();
            if (Prefs.opening.isNoneReadable)
                return;
        }
        game.runToLobby();
        // What the save earned is shown first: a win paid at the launch, objects built, a land found.
        game.closeWindows();
        game.host.runUntil(() => game.state == eMainState.ReadyToStart && game.windows.windowCount == 0, maxSeconds: 60);
        game.wait(1);
        if (game.user.isSettingCard)
            game.continueDeal();
        else
            game.startDeal();
        game.assertTableEqualsServer();
        game.draw();
        game.assertTableEqualsServer();
    }
}
