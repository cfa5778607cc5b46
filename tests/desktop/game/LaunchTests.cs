/*
 * Runs the game as a process of its own in a real window and checks its lobby, pause box, quit
 * window and saves. Each test first lets a headless driver fill the data folder that the process
 * will open, then rehearses the same steps headlessly to learn canvas points and button colours.
 * The process is then steered by those points: a control counts as shown when the captured pixel
 * there has the rehearsed colour. Saved prefs and the exit code tell the rest.
 */
using Game;
using Game.Tests;
using SkiaSharp;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class LaunchTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    [Fact]
    public void theWindowReachesTheLobbyPausesWhenMinimisedAndSavesWhenClosed()
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);

        Vector2 start, ok;
        Color green;
        // A point can be looked up only while its control is on the screen, so the rehearsal goes
        // through the same steps that the window is later put through.
        using (var rehearsal = GameDriver.startInLobby())
        {
            start = besideTheLabelOf("Lobby/Start/Button");
            green = ScriptedPointer.find("Lobby/Start/Button").getComponent<Image>()!.color;
            rehearsal.minimise();
            rehearsal.waitFor<UIGameMessageBox>();
            ok = besideTheLabelOf("OkCenter");
        }

        using var game = new GameProcess(GameProcess.GAME, desktop, dataHome.path);
        waitForButton(start, "the lobby");
        game.window.minimise();
        // A null value is interpolated as empty text, so it counts as not saved yet. Waiting here,
        // before the window is restored, ties the save to the minimising and not to the later
        // close.
        game.waitUntil(() => $"{game.savedPrefs[nameof(ePlayerPrefKey.LastConnectDate)]}" != "", "the save on minimising");
        game.window.restore();
        waitForButton(ok, "the pause box");
        // While the box is up its dimmer changes the colour at the start button, so the green
        // matches again only once the box has gone.
        game.waitUntil(() =>
        {
            // The box takes no click until it has opened.
            game.window.click(ok);
            return showsButton(start);
        }, "the lobby without its dimmer");
        game.window.close();

        Assert.Equal(0, game.waitForExit());
        Assert.All(Enum.GetNames<eVirtualDB>(), name => Assert.True(game.savedPrefs.ContainsKey(name), name));
        Assert.DoesNotContain("exception", game.log, StringComparison.OrdinalIgnoreCase);

        void waitForButton(Vector2 point, string what) => game.waitUntil(() => showsButton(point), what);

        // The one green serves for both points, so the OK button has to share the start button's
        // colour.
        bool showsButton(Vector2 point) => shows(game, point, green);
    }

    [Fact]
    public void escapeInTheLobbyAsksAndQuittingThereSaves()
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);

        Vector2 start, quit;
        Color green, blue;
        using (var rehearsal = GameDriver.startInLobby())
        {
            start = besideTheLabelOf("Lobby/Start/Button");
            green = ScriptedPointer.find("Lobby/Start/Button").getComponent<Image>()!.color;
            rehearsal.back();
            rehearsal.waitFor<UIPortraitController>();
            quit = besideTheLabelOf("Content/Quit");
            blue = ScriptedPointer.find("Content/Quit").getComponent<Image>()!.color;
        }

        using var game = new GameProcess(GameProcess.GAME, desktop, dataHome.path);
        game.waitUntil(() => isShowing(start, green), "the lobby");
        // The lobby keeps no date of leaving; only the quit's own save writes one.
        Assert.Equal("", $"{game.savedPrefs[nameof(ePlayerPrefKey.LastConnectDate)]}");
        game.window.pressKey("Escape");
        game.waitUntil(() => isShowing(quit, blue), "the quit window");
        // The date is looked at before each click, and clickQuit returns false whatever it did, so
        // only the written save ends the wait.
        game.waitUntil(() => hasSavedItsLeaving() || clickQuit(), "the save on quitting");
        Assert.Equal(0, game.waitForExit());

        bool hasSavedItsLeaving() => $"{game.savedPrefs[nameof(ePlayerPrefKey.LastConnectDate)]}" != "";

        bool clickQuit()
        {
            // The window takes no click until it has opened, and it is gone once the game has begun to quit.
            if (isShowing(quit, blue))
                game.window.click(quit);
            return false;
        }

        bool isShowing(Vector2 point, Color color)
        {
            // Capturing can throw once the window has gone. That is accepted only if the save is
            // already written; before that the exception goes on and fails the test.
            try
            {
                return shows(game, point, color);
            }
            catch (Exception) when (hasSavedItsLeaving())
            {
                return false;
            }
        }
    }

    /// <summary>Whether the window has this colour at a point of the canvas.</summary>
    internal static bool shows(GameProcess game, Vector2 point, Color color)
    {
        using var picture = game.window.capture();
        var pixel = GameWindow.pixelOf(point, picture.Info.Size);
        return CardReader.difference(picture.GetPixel(pixel.X, pixel.Y), (SKColor)new SKColorF(color.r, color.g, color.b)) < 4;
    }

    /// <summary>A point of the canvas on a button's face, clear of its label and its lip.</summary>
    internal static Vector2 besideTheLabelOf(string name)
    {
        var button = ScriptedPointer.find(name);
        // With a left edge at -100 and a centre height of 0, the local point is (-78, -8), which
        // is then turned into canvas coordinates.
        return CanvasSpace.localToScreen(button, new Vector2(button.rect.bounds.min.X + 22, button.rect.bounds.center.Y - 8));
    }
}
