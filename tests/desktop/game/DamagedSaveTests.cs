using Game;
using Game.Tests;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class DamagedSaveTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    // A save whose items were cut short: with the copy before it, the game goes on from that one; without, it ends.
    [Theory]
    [InlineData(null)]
    [InlineData("missing")]
    public void aCutDatabaseGivesTheOlderSaveAndItsNoticeOrTheBoxAndACleanExit(string? older)
    {
        using var dataHome = new TemporaryFolder();
        string folder = Path.Combine(dataHome.path, GameProcess.GAME);
        bool isReadable = older == null;
        Vector2 ok, start = default;
        Color green, startGreen = default;
        // The box is rehearsed on the same folder and with the real fonts, so that it names the same place in as many lines.
        using var fonts = new TextShaper();
        using (var host = new HeadlessHost(folder) { textMeasurer = fonts })
        {
            var rehearsal = new GameDriver(host: host) { expectedErrors = { "is damaged", "can be read" } };
            rehearsal.layOutDamagedSave(nameof(eVirtualDB.ITEM), older);
            host.relaunch();
            rehearsal.launch();
            rehearsal.waitFor<UIGameMessageBox>();
            (ok, green) = (LaunchTests.besideTheLabelOf("OkCenter"), ScriptedPointer.find("OkCenter").getComponent<Image>()!.color);
            if (isReadable)
            {
                rehearsal.answer();
                rehearsal.runToLobby();
                start = LaunchTests.besideTheLabelOf("Lobby/Start/Button");
                startGreen = ScriptedPointer.find("Lobby/Start/Button").getComponent<Image>()!.color;
            }
        }

        Directory.Delete(folder, recursive: true);
        List<string> torn;
        using (var host = new HeadlessHost(folder))
            torn = new GameDriver(host: host).layOutDamagedSave(nameof(eVirtualDB.ITEM), older);

        using var game = new GameProcess(GameProcess.GAME, desktop, dataHome.path);
        game.waitUntil(() => LaunchTests.shows(game, ok, green), "the box");
        if (isReadable)
        {
            // The box takes no click until it has opened.
            game.waitUntil(() => clickOk() || LaunchTests.shows(game, start, startGreen), "the lobby after the notice");
            Assert.Equal(1, (int)game.savedPrefs["marker"]!);
            game.window.close();
        }
        else
        {
            game.waitUntil(() => game.hasExited || clickOk(), "the end of the game after the box");
        }

        Assert.Equal(0, game.waitForExit());
        Assert.Contains(isReadable ? "is damaged and is set aside" : "No saved game can be read", game.log);
        Assert.Equal(torn, Enumerable.Range(1, torn.Count).Select(number => File.ReadAllText(Path.Combine(folder, $"prefs.damaged-{number}.json"))));

        bool clickOk()
        {
            try
            {
                if (LaunchTests.shows(game, ok, green))
                    game.window.click(ok);
            }
            catch (Exception) when (!isReadable)
            {
                // The window goes a moment before the process does; if it went for another reason, the wait runs out.
            }
            return false;
        }
    }
}
