/*
 * Checks what the player is told when saves fail: in a blocked folder, in a folder that another
 * copy holds, and at the launch after a quit whose last save was lost. Each test prepares the data
 * folder headlessly, starts the watched build of the game and reads the texts on its screen
 * through look(). Minimising the window is what makes the game save, so minimiseAndRestore
 * triggers each further attempt, and answer then clears the boxes. The files on disk show whether
 * a save was written.
 */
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
        // The prefs as the headless run left them: equal text later means that no save got
        // through, different text that one did.
        string good = File.ReadAllText(file);
        string title = DesktopTexts.get(eString.SaveFailedTitle, ""), paused = DesktopTexts.get(eString.Pause, "");

        // Blocked before the launch, so the box is already due in the lobby.
        var obstacle = GameDriver.blockSaves(folder, isDiskFull);
        using var game = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path);
        var told = waitFor(game, sight => sight.texts.Contains(title), "the box in the lobby");
        Assert.Contains(told.texts, text => text.Contains(folder, StringComparison.Ordinal));
        answer(game, title);

        // Minimising saves, and fails again: the pause box comes back alone.
        minimiseAndRestore(game, paused);
        // An absence cannot be waited for, so the box gets a second in which it could still
        // appear.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(title, game.look().texts);
        answer(game, paused);
        Assert.Equal(good, File.ReadAllText(file));

        obstacle.Delete();
        minimiseAndRestore(game, paused);
        answer(game, paused);
        // This successful save is what allows the box to be shown again after the next failure.
        Assert.NotEqual(good, File.ReadAllText(file));

        GameDriver.blockSaves(folder, isDiskFull);
        minimiseAndRestore(game, paused);
        waitFor(game, sight => sight.texts.Contains(title), "the box once more");
    }

    // The real program's check of its folder before each save: its data folder, replaced while it runs by one that another
    // copy holds, gets no save, and the box tells the player that progress is not being saved.
    [Fact]
    public void aDataFolderReplacedByOneThatAnotherCopyHoldsGetsNoSaveAndTheBoxTellsIt()
    {
        using var dataHome = new TemporaryFolder();
        string folder = GameLaunch.dataFolderIn(dataHome.path);
        using (var host = new HeadlessHost(folder))
            _ = new GameDriver(host: host);
        // The other copy's folder holds saves of its own, which a write of this copy would replace.
        string theirs = Directory.CreateDirectory(Path.Combine(dataHome.path, "theirs")).FullName;
        foreach (string file in Directory.GetFiles(folder, "prefs*"))
            File.Copy(file, Path.Combine(theirs, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(theirs, "game.log"), "the other copy's log\n");
        // The lock belongs to the opened directory and not to its path, so it still holds after
        // the folder is moved into the game's place.
        using var another = holdAsACopyDoes(theirs);
        string title = DesktopTexts.get(eString.SaveFailedTitle, ""), paused = DesktopTexts.get(eString.Pause, "");

        using var game = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path);
        // The folder is swapped only after the game has reached a lobby without windows, so it has
        // started up with its own folder.
        waitFor(game, sight => sight.state == eMainState.ReadyToStart && sight.windows is [], "the lobby");
        Directory.Move(folder, folder + ".before");
        Directory.Move(theirs, folder);
        var before = filesIn(folder);

        minimiseAndRestore(game, paused);
        var told = waitFor(game, sight => sight.texts.Contains(title), "the box in the lobby");
        // The marker stands in for the folder, and the split keeps what precedes it: a text such
        // as "In use: {0}." would give "In use: ".
        string otherCopy = DesktopTexts.get(eString.SaveFailedOtherCopy, "", "\u0001").Split('\u0001')[0];
        Assert.Contains(told.texts, text => text.StartsWith(otherCopy, StringComparison.Ordinal) && text.Contains(folder, StringComparison.Ordinal));
        answer(game, paused);
        answer(game, title);
        Assert.Equal(before, filesIn(folder));
    }

    // A process of its own that holds the folder's lock as a copy of the game does, until it is ended.
    private static AnotherCopy holdAsACopyDoes(string folder)
    {
        // flock keeps the lock for as long as its sleep runs, at most 600 seconds, which has to
        // outlast the test.
        var holder = System.Diagnostics.Process.Start("flock", [folder, "sleep", "600"]);
        // The probe exits with a code other than 0 while the lock is taken. The wait also ends if
        // the holder has died, and the assertion after it tells the two apart.
        Patience.waitUntil(() =>
        {
            using var probe = System.Diagnostics.Process.Start("flock", ["--nonblock", folder, "true"]);
            probe.WaitForExit();
            return probe.ExitCode != 0 || holder.HasExited;
        }, () => "the other copy to hold its folder");
        Assert.False(holder.HasExited);
        return new AnotherCopy(holder);
    }

    private sealed class AnotherCopy(System.Diagnostics.Process holder) : IDisposable
    {
        public void Dispose()
        {
            // The sleeping child inherits the lock, so ending flock alone would leave the folder
            // held.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
            holder.Dispose();
        }
    }

    /// <summary>
    /// Maps each file name to its bytes in hex, so comparing two results reveals a file that was
    /// added, removed or changed.
    /// </summary>
    private static Dictionary<string, string> filesIn(string folder) => Directory.GetFiles(folder)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)));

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
        // The note names a different folder, so this launch must neither show the notice nor use
        // up the note.
        File.WriteAllText(note, folder + "_other\n");
        string told = DesktopTexts.get(eString.SaveLostAtLastQuit, "");

        using (var other = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path))
        {
            waitFor(other, sight => sight.state != null, "the lobby");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Assert.DoesNotContain(told, other.look().texts);
            Assert.True(File.Exists(note));
        }

        // Now the note names the game's own folder. Showing the notice deletes it, so a later
        // launch finds nothing to tell.
        File.WriteAllText(note, folder + "\n");
        using var game = new GameProcess(GameProcess.WATCHED, desktop, dataHome.path);
        waitFor(game, sight => sight.texts.Contains(told), "the notice in the lobby");
        Assert.False(File.Exists(note));
    }

    private static void minimiseAndRestore(GameProcess game, string paused)
    {
        game.window.minimise();
        // Gives the game time to notice the minimising before the window comes back.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.window.restore();
        waitFor(game, sight => sight.texts.Contains(paused), "the pause box");
    }

    private static Sight waitFor(GameProcess game, Func<Sight, bool> isDone, string what)
    {
        // Kept outside the lambda so that the failure message, built only when needed, can show
        // the last look; the look that met the condition is returned.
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
            // The look also asks where the OK button is. Without a target there is no click, and
            // the loop looks again after half a second.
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
