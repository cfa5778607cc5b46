using System.Text.RegularExpressions;
using Game;
using Game.Tests;
using Zemora.Tools;
using Zemora.Watched;

namespace Zemora.Desktop.Tests;

/// <summary>
/// A new player's first hour in the real window, by real clicks, with debugging on: whatever the game logs as an error, an
/// exception or a failed assertion fails it. The game's companion tells where each thing is, and the clicks go only by that.
/// </summary>
public sealed class JourneyTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    [Fact]
    public void aNewPlayerGoesFromTheNarrativeToTheShopAndFindsItAllAgainAfterAQuit()
    {
        using var dataHome = new TemporaryFolder();
        int models;
        string? hearts;
        using (var game = new Player(new GameProcess(GameProcess.WATCHED, desktop, dataHome.path)))
        {
            game.waitFor(sight => sight.scene == nameof(eScene.Narrative), "the narrative");
            game.clickUntil("Skip", sight => sight.target != null, Sight.TUTORIAL_TARGET);
            game.followTutorial();

            game.clickUntil(Sight.USEFUL_CARD, sight => sight.shows<UIGameMessageBox>());
            game.clickUntil("Buttons/OkCenter", sight => sight.state != eMainState.Play);
            game.waitFor(sight => sight.shows<UICreateLandObjectWindow>(), "the first animal's reveal");
            game.clickUntil("ShowNow", sight => sight.target != null, "CloseTour");
            game.clickUntil("CloseTour", sight => sight.shows<UIGameGuideWindow>());
            game.clickUntil("Frame/Close", sight => !sight.shows<UIGameGuideWindow>());

            game.clickUntil("PlayTour", sight => sight.target != null, "CloseTour");
            models = game.look().models;
            game.drag(new Vector2(Screen.WIDTH / 2, Screen.HEIGHT / 2), new Vector2(Screen.WIDTH / 4, Screen.HEIGHT / 2));
            game.clickUntil("CloseTour", sight => sight.target != null, "PlayTour");

            game.clickUntil("PlayMenu/NewGame", sight => sight.shows<UINewGameWindow>());
            game.clickUntil("GoToLobby", sight => sight.state == eMainState.ReadyToStart && !sight.shows<UINewGameWindow>());
            game.clickUntil("ReadyMenu/Shop", sight => sight.step != eTutorialId.None);
            game.followTutorial();
            game.clickUntil("Stage/Close", sight => !sight.shows<UICardDrawResultWindow>());
            game.clickUntil("Collect", sight => !sight.shows<UITutorialRewardWindow>());
            var lobby = game.clickUntil("Frame/Close", sight => sight.windows is [] && sight.state == eMainState.ReadyToStart);
            hearts = lobby.texts.FirstOrDefault(isHeartGauge);
            game.quit();
        }

        using (var game = new Player(new GameProcess(GameProcess.WATCHED, desktop, dataHome.path)))
        {
            // Every launch but the first offers the day's bonus.
            game.clickUntil("Collect", sight => sight.state == eMainState.ReadyToStart && sight.windows is [], "Shop");
            var lobby = game.look();
            Assert.Equal(
                ("LandMeadow", eTutorialId.None, models, hearts),
                (lobby.scene, lobby.step, lobby.models, lobby.texts.FirstOrDefault(isHeartGauge)));
            game.quit();
        }

        using var afterwards = new HeadlessHost(GameLaunch.dataFolderIn(dataHome.path));
        var saved = new GameDriver(eProfile.New, afterwards);
        saved.prepare(() =>
        {
            Assert.True(saved.user.tutorial.isCompleteGame && saved.user.tutorial.isCompleteShop);
            Assert.Equal(Constant.FIRST_CREATE_OBJECT_ID, saved.user.lands.getPlayLastLandObjectId());
        });
    }

    [Fact]
    public void aWinThatFinishesTheLandIsShownAtTheNextLaunchWhenTheGameWasClosedOnItsResult()
    {
        int models;
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
        {
            var seasoned = new GameDriver(host: host);
            seasoned.prepare(() =>
            {
                GameDriver.settleIn(1, objectCount: 5);
                GameDriver.storeDealReadyToAutoComplete();
                // Enough for the win's catalogue hearts to pay for the land's last three objects, which no move can buy.
                GameServerManager.instance.getVirtualDB<VirtualCatalogDB>(eVirtualDB.CATALOG)!.cumulativePoint = 1000;
            });
        }

        using (var game = new Player(new GameProcess(GameProcess.WATCHED, desktop, dataHome.path)))
        {
            models = game.clickUntil("Collect", sight => sight.state == eMainState.ReadyToStart && sight.windows is [], "Shop")
                .models;
            game.clickUntil("Lobby/Start", sight => sight.shows<UINewGameWindow>());
            game.clickUntil("Continue", sight => sight.state == eMainState.Play && !sight.shows<UINewGameWindow>());
            game.clickUntil("AutoComplete", sight => sight.state != eMainState.Play);
            game.waitFor(sight => sight.shows<UIResultWindow>() && sight.target != null, "the result window", "Continue");
            game.quit();
        }

        using (var game = new Player(new GameProcess(GameProcess.WATCHED, desktop, dataHome.path)))
        {
            var reveal = game.clickUntil("Collect", sight => sight.shows<UICreateLandObjectWindow>(), "ShowNow");
            // The three new objects stand in the land only once they have been revealed.
            Assert.Equal(models, reveal.models);
            Assert.Contains("Horse", reveal.texts);
            game.clickUntil("ShowNow", sight => sight.target != null, "CloseTour");
            Assert.True(game.look().models > models);
            game.clickUntil("CloseTour", sight => sight.shows<UIGameMessageBox>());
            Assert.Contains(game.look().texts, text => text.StartsWith("You have found a new land!"));
            game.clickUntil("Buttons/OkCenter", sight => sight.scene == "LandForest" && sight.shows<UIGameMessageBox>());
            Assert.Contains("Welcome to Forest Lake!", game.look().texts);
            game.quit();
        }
    }

    // The land's hearts as "spent/needed", the only such text in the lobby.
    private static bool isHeartGauge(string text) => Regex.IsMatch(text, @"^\d+/\d+$");

    /// <summary>Clicks where the companion points, and only once the game has had the clicks before.</summary>
    private sealed class Player(GameProcess process) : IDisposable
    {
        // In the game's own seconds: a click that came while a window was still opening is made again.
        private const double REPEAT_AFTER = 1.5;

        private static readonly eLogChannel[] m_faults = [eLogChannel.Error, eLogChannel.Exception, eLogChannel.Assertion];

        private int m_sent;

        public Sight look(string name = "") => process.look(name);

        public Sight waitFor(Func<Sight, bool> isDone, string what, string name = "")
        {
            Sight? sight = null;
            process.waitUntil(() => isDone(sight = look(name)), () => $"{what}; the game last showed {sight}");
            return sight!;
        }

        /// <summary>Clicks the named thing, again if need be, until the game shows what is asked.</summary>
        /// <param name="doneName">The name whose <see cref="Sight"/> tells that it is done; by default the clicked one's.</param>
        public Sight clickUntil(string name, Func<Sight, bool> isDone, string? doneName = null)
        {
            Vector2? lastTarget = null;
            double lastTime = 0;
            Sight? last = null;
            process.waitUntil(() =>
            {
                if (doneName != null && isDone(last = look(doneName)))
                    return true;
                var sight = last = look(name);
                if (doneName == null && isDone(sight))
                    return true;
                if (sight is { target: { } point } && sight.clicks >= m_sent &&
                    (point != lastTarget || sight.time - lastTime >= REPEAT_AFTER))
                {
                    process.window.click(point);
                    (lastTarget, lastTime) = (point, sight.time);
                    m_sent++;
                }
                return false;
            }, () => $"the end of clicking {name}; the game last showed {last}");
            return last!;
        }

        public void drag(Vector2 from, Vector2 to)
        {
            process.window.drag(from, to);
            m_sent++;
            waitFor(sight => sight.clicks >= m_sent, "the end of a drag");
        }

        /// <summary>Does what each step of a tutorial asks, until it is over.</summary>
        public void followTutorial()
        {
            for (var step = look().step; step != eTutorialId.None; step = look().step)
                clickUntil(Sight.TUTORIAL_TARGET, sight => sight.step != step);
        }

        /// <summary>Closes the window, and checks the exit and what was logged.</summary>
        public void quit()
        {
            process.window.close();
            Assert.Equal(0, process.waitForExit());
            // The log keeps only its last lines, but errors, exceptions and failed assertions also go to the terminal.
            string[] faults = [.. process.output.Where(line => m_faults.Any(channel => line.StartsWith($"{channel}: ")))];
            Assert.True(faults is [], string.Join('\n', faults));
            // Debugging logs every reply.
            Assert.Contains(" Info: Response ", process.log);
        }

        public void Dispose() => process.Dispose();
    }
}
