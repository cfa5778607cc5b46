using Game;
using Game.Tests;
using Zemora.Tools;
using Zemora.Watched;

namespace Zemora.Desktop.Tests;

public sealed class SaveTroubleWindowTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aFolderThatTakesNoSaveIsToldOnceInTheWindowAndAgainOnlyAfterASaveWentThrough(bool isDiskFull)
    {
        using var dataHome = new TemporaryFolder();
        string folder = GameLaunch.dataFolderIn(dataHome.path), file = Path.Combine(folder, "prefs.json");
        using (var host = new HeadlessHost(folder))
            _ = new GameDriver(host: host);
        string good = File.ReadAllText(file);
        string title = DesktopTexts.get(eString.SaveFailedTitle, ""), paused = DesktopTexts.get(eString.Pause, "");

        var obstacle = GameDriver.blockSaves(folder, isDiskFull);
        using var game = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path);
        var told = waitFor(game, sight => sight.texts.Contains(title), "the box in the lobby");
        Assert.Contains(told.texts, text => text.Contains(folder, StringComparison.Ordinal));
        answer(game, title);

        // Minimising saves, and fails again: the pause box comes back alone.
        minimiseAndRestore(game, paused);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(title, game.look().texts);
        answer(game, paused);
        Assert.Equal(good, File.ReadAllText(file));

        obstacle.Delete();
        minimiseAndRestore(game, paused);
        answer(game, paused);
        Assert.NotEqual(good, File.ReadAllText(file));

        GameDriver.blockSaves(folder, isDiskFull);
        minimiseAndRestore(game, paused);
        waitFor(game, sight => sight.texts.Contains(title), "the box once more");
    }

    [Fact]
    public void aQuitThatTheSystemAskedForWithItsLastSaveRefusedIsToldAtTheNextLaunchOfItsFolderOnce()
    {
        using var dataHome = new TemporaryFolder();
        string folder = GameLaunch.dataFolderIn(dataHome.path);
        using (var host = new HeadlessHost(folder))
            _ = new GameDriver(host: host);
        // As the quit left it, outside the folder that refused the save.
        string note = Path.Combine(dataHome.path, "state", GameProcess.GAME, "unsaved-at-quit.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(note)!);
        File.WriteAllText(note, folder + "_other\n");
        string told = DesktopTexts.get(eString.SaveLostAtLastQuit, "");

        using (var other = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path))
        {
            waitFor(other, sight => sight.state != null, "the lobby");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Assert.DoesNotContain(told, other.look().texts);
            Assert.True(File.Exists(note));
        }

        File.WriteAllText(note, folder + "\n");
        using var game = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path);
        waitFor(game, sight => sight.texts.Contains(told), "the notice in the lobby");
        Assert.False(File.Exists(note));
    }

    private static void minimiseAndRestore(GameProcess game, string paused)
    {
        game.window.minimise();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.window.restore();
        waitFor(game, sight => sight.texts.Contains(paused), "the pause box");
    }

    private static Sight waitFor(GameProcess game, Func<Sight, bool> isDone, string what)
    {
        Sight? sight = null;
        game.waitUntil(() => isDone(sight = game.look()), () => $"{what}; the game last showed {sight}");
        return sight!;
    }

    /// <summary>Clicks OK on the box that shows the text, again while it is still opening, until it has gone.</summary>
    private static void answer(GameProcess game, string text)
    {
        Sight? sight = null;
        game.waitUntil(() =>
        {
            sight = game.look("Buttons/OkCenter");
            if (!sight.texts.Contains(text))
                return true;
            if (sight.target is { } point)
                game.window.click(point);
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            return false;
        }, () => $"the box with \"{text}\" to go; the game last showed {sight}");
    }
}
