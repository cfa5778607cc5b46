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
                string reason = isDenied ? "permission denied" : "input/output error";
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
