/*
 * Runs the sample program, and once the game itself, as real processes on a test desktop and
 * checks how they start, pause, quit, save and refuse. A test steers a process through its window,
 * signals and environment variables, and waits for the lines it prints before taking the next
 * step, since a step sent too early would race the process. The outcome is read from the exit
 * code, the output, the log and the files left in the test's home folder. Processes started in one
 * test share that folder, which the tests of killing and of a second copy depend on.
 */
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class LifetimeTests(TestDesktop desktop) : SampleTests(desktop)
{
    /// <summary>
    /// Zero is not the number of any signal that can be delivered, so it can share a parameter with
    /// the real ones.
    /// </summary>
    private const int CLOSE_BUTTON = 0;

    [Theory]
    [InlineData(CLOSE_BUTTON, false)]
    [InlineData(ProcessSignals.SIGTERM, false)]
    [InlineData(ProcessSignals.SIGINT, false)]
    [InlineData(ProcessSignals.SIGTERM, true)]
    public void everyWayOfQuittingRunsTheQuitHooksAndThenSaves(int way, bool whileMinimised)
    {
        var sample = startAndWait();
        sample.window.click(button, times: 3);
        // The clicks must have been counted before the quit begins, or the number saved would
        // depend on timing.
        sample.waitForLine("press 3");
        if (whileMinimised)
        {
            sample.window.minimise();
            sample.waitForLine("paused");
        }

        if (way == CLOSE_BUTTON)
            sample.window.close();
        else
            sample.signal(way);
        Assert.Equal(0, sample.waitForExit());
        // Read only after the process has ended, when the save at quit is over; the 3 is the
        // number of clicks above.
        Assert.Equal(3, (int?)sample.savedPrefs["presses"]);
    }

    [Fact]
    public void noFrameRunsBetweenMinimisingAndRestoring()
    {
        var sample = startAndWait();
        sample.window.minimise();
        sample.waitForLine("paused");
        sample.window.restore();
        // The sample counts the frames itself and prints the number on resuming, so a single frame
        // run while minimised would change this line. The click that follows shows that frames and
        // input are back.
        sample.waitForLine("resumed 0 frames later");
        sample.window.click(button);
        sample.waitForLine("press 1");
    }

    [Fact]
    public void aReminderThatFallsDueWhileMinimisedGoesToTheDesktopsNotifierOnce()
    {
        // A notifier of the test's own, found first on the path, writes down what it is given.
        string programs = Directory.CreateDirectory(Path.Combine(home, "programs")).FullName, shown = Path.Combine(home, "shown");
        string notifier = Path.Combine(programs, "notify-send");
        // The script ends each argument with a bar and each call with a newline, so one line in
        // the file means one call.
        File.WriteAllText(notifier, $"#!/bin/sh\nprintf '%s|' \"$@\" >> '{shown}'\necho >> '{shown}'\n");
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("The notifier is a shell script.");
        File.SetUnixFileMode(notifier, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The script's folder comes first on the path and hides an installed notify-send; the rest
        // of the path stays, so other programs are still found.
        var sample = startAndWait(("SAMPLE_SCENE", "Leaver"), ("PATH", $"{programs}:{Environment.GetEnvironmentVariable("PATH")}"));

        sample.window.minimise();
        sample.waitForLine("paused");
        sample.waitUntil(() => File.Exists(shown), "the reminder");
        // Leaves time for a second reminder to be written; without the pause, a repeat could
        // arrive after the file was read.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        sample.window.restore();
        sample.waitForLine("resumed");

        // One line of five arguments: a second call would add a line and fail the comparison.
        Assert.Equal([$"--app-name|{App.PRODUCT_NAME}|--|Sample|{Zemora.Sample.Leaver.MESSAGE}|"], File.ReadAllLines(shown));
    }

    [Fact]
    public void aProcessKilledWhileItSavesLeavesAWholeStoreAndNoStaleLock()
    {
        // The number found whole in the store after the last kill; it starts at 0, for a store not
        // yet written.
        int saved = 0;
        for (int round = 0; round < 3; round++)
        {
            var saver = start(("SAMPLE_SCENE", "Saver"));
            // Once save number saved + 3 is announced, number saved + 2 is expected to be
            // complete. In the first round that means waiting for "saving 3" and later finding at
            // least 2.
            saver.waitForLine($"saving {saved + 3}");
            Assert.Contains($"found {saved} and {saved}", saver.output);
            // Aims the kill at the middle of a save, while the temporary file exists. The result
            // is ignored, so after 30 seconds without a sighting the kill goes ahead anyway.
            SpinWait.SpinUntil(() => File.Exists(Path.Combine(saver.dataFolder, "prefs.json.tmp")), TimeSpan.FromSeconds(30));
            saver.signal(ProcessSignals.SIGKILL);
            saver.waitForExit();

            var prefs = saver.savedPrefs;
            Assert.True((int)prefs["a"]! >= saved + 2);
            // A following round must print this number for both values, which fails if the kill
            // left "a" and "z" from different saves. That it starts at all in the same home shows
            // that the dead process's lock does not hold it up.
            saved = (int)prefs["z"]!;
        }
    }

    [Fact]
    public void aSecondCopyBringsTheFirstForwardSaysWhyAndLeavesTheFirstAlone()
    {
        var first = startAndWait();
        first.window.minimise();
        first.waitForLine("paused");

        // Started in the same home as the first, which is what makes it a second copy.
        var second = start();
        assertRefuses(second, "already running");
        first.waitUntil(() => first.output.Any(line => line.StartsWith("resumed", StringComparison.Ordinal)), "coming forward");
        first.window.click(button);
        first.waitForLine("press 1");
        // The first copy has not quit yet, so a store here would mean that the refused copy wrote
        // one on its way out.
        Assert.False(File.Exists(Path.Combine(first.dataFolder, "prefs.json")));
        Assert.DoesNotContain("already running", first.log);
    }

    [Fact]
    public void withoutADisplayTheGameSaysWhatItNeeds()
    {
        // Built directly because start always hands over the desktop and runs the sample; the
        // using takes the place of the clean-up in Dispose.
        using var game = new GameProcess(GameProcess.GAME, desktop: null, home);
        assertRefuses(game, "needs a graphical display");
    }

    [Theory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    // No driver at all, which GLX answers with an error that would end the process unheard.
    [InlineData("LIBGL_DRIVERS_PATH", "/nowhere", "OpenGL 3.3")]
    [InlineData("SAMPLE_SCENE", "Missing", "files are damaged")]
    public void aRefusalWithADisplayIsAlsoShownInABoxThatWaitsForOkAndInTheLog(string variable, string value, string reason)
    {
        var refused = start((variable, value));
        var box = desktopBox(refused, "The game cannot start");
        // The line is in the terminal at once, and the program waits for the answer.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // The game says one line; a driver that is missing may have said its own before it.
        string line = refused.output.Last();
        Assert.Contains(reason, line);
        Assert.False(refused.hasExited);
        Assert.Contains(line, refused.log);
        // Drawn without OpenGL, so it shows the line even when OpenGL is what is missing.
        BoxSight.assertShows(screen, box, "The game cannot start", line);

        box.close();
        Assert.Equal(1, refused.waitForExit());
        // Closing the box must add nothing to the output, so the last line is still the one read
        // before.
        Assert.Equal(line, refused.output.Last());
    }

    [Fact]
    public void aSaveThatFailsAsTheGameQuitsIsShownOnTheDesktopBeforeItEnds()
    {
        var sample = startAndWait();
        sample.window.click(button);
        sample.waitForLine("press 1");
        // Blocked only after the program is up and has something to save, so that the save at quit
        // is the one that fails.
        Game.Tests.GameDriver.blockSaves(sample.dataFolder, isDiskFull: true);

        sample.window.close();
        var box = desktopBox(sample, "Progress not saved");
        BoxSight.assertShows(screen, box, "Progress not saved", lostAtQuit(sample, isDiskFull: true));
        // A second without an exit shows that the process waits for the box to be answered.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(sample.hasExited);
        box.close();
        Assert.Equal(0, sample.waitForExit());
        Assert.False(File.Exists(Path.Combine(sample.dataFolder, "prefs.json")));
        // The box has told the player already; the note is expected only where no box was shown,
        // as in the next test.
        Assert.False(File.Exists(noteIn(home)));
    }

    [Theory]
    [InlineData(ProcessSignals.SIGTERM)]
    [InlineData(ProcessSignals.SIGINT)]
    [InlineData(ProcessSignals.SIGHUP)]
    public void aQuitThatTheSystemAsksForEndsAtOnceAndSaysWhatWasLostWhereNoBoxWaits(int signal)
    {
        var sample = startAndWait();
        sample.window.click(button);
        sample.waitForLine("press 1");
        Game.Tests.GameDriver.blockSaves(sample.dataFolder, isDiskFull: false);

        var ended = endsSoon(sample, signal, 0);

        Assert.False(sample.showsBox("Progress not saved"));
        // The message may span several lines but is printed and logged as one, so its line ends
        // become spaces before the comparison.
        string lost = lostAtQuit(sample, isDiskFull: false).ReplaceLineEndings(" ");
        Assert.Contains(sample.output, line => line.EndsWith(lost, StringComparison.Ordinal));
        Assert.Contains(lost, sample.log);
        // The note holds just the path of the data folder whose save was lost, apart from the
        // newline at its end.
        Assert.Equal(sample.dataFolder, File.ReadAllText(noteIn(home)).TrimEnd('\n'));
        Assert.InRange(ended.TotalSeconds, 0, 5);
    }

    [Fact]
    public void aQuitThatTheSystemAsksForWhileABoxWaitsClosesItAndEnds()
    {
        var atQuit = startAndWait();
        atQuit.window.click(button);
        atQuit.waitForLine("press 1");
        Game.Tests.GameDriver.blockSaves(atQuit.dataFolder, isDiskFull: true);
        atQuit.window.close();
        _ = desktopBox(atQuit, "Progress not saved");
        // A signal closes the box without changing the exit code: 0 for a quit whose save failed,
        // 1 below for a refusal to start.
        Assert.InRange(endsSoon(atQuit, ProcessSignals.SIGTERM, 0).TotalSeconds, 0, 5);

        var refused = start(("MESA_GL_VERSION_OVERRIDE", "2.1"));
        _ = desktopBox(refused, "The game cannot start");
        Assert.InRange(endsSoon(refused, ProcessSignals.SIGHUP, 1).TotalSeconds, 0, 5);
    }

    /// <summary>
    /// The clock starts before the signal is sent, so the time covers the whole shutdown. The exit
    /// code is checked here; the caller sets the limit on the time.
    /// </summary>
    private static TimeSpan endsSoon(GameProcess process, int signal, int exitCode)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        process.signal(signal);
        Assert.Equal(exitCode, process.waitForExit());
        return watch.Elapsed;
    }

    // What the player is told of a save that failed at quit, read from the table as the game reads it.
    private static string lostAtQuit(GameProcess process, bool isDiskFull) => DesktopTexts.get(
        isDiskFull ? Game.eString.SaveFailedDiskFull : Game.eString.SaveFailedNoPermission, "", DesktopTexts.folder(process.dataFolder));

    /// <summary>
    /// The folder bears the game's name even though the tests that look for the note run the
    /// sample.
    /// </summary>
    private static string noteIn(string dataHome) => Path.Combine(dataHome, "state", GameProcess.GAME, "unsaved-at-quit.txt");

    [Fact]
    public void withoutAnAudioDeviceItRunsSilent()
    {
        var sample = startAndWait(("SDL_AUDIO_DRIVER", "none"));
        sample.window.click(button);
        // A sound must come to its end without a device too, or whatever waits for it would wait
        // for ever.
        sample.waitForLine("sound ended");
        Assert.Contains("runs silent", sample.log);
    }

    [Fact]
    public void aPressIsHeard()
    {
        string recording = Path.Combine(home, "heard.raw");
        var sample = startAndWait(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        // SDL's disk driver writes the sound it would play to this file, where zero bytes are
        // silence. The file must be silent before the click, so that what is counted afterwards
        // comes from the press.
        Assert.DoesNotContain(File.ReadAllBytes(recording), sound => sound != 0);
        sample.window.click(button);
        sample.waitUntil(() => File.ReadAllBytes(recording).Count(sound => sound != 0) > 10_000, "the sound");
    }

    private static GameWindow desktopBox(GameProcess process, string title) => process.desktopBox(title);

    private static void assertRefuses(GameProcess process, string reason)
    {
        // Waits for the exit first, so that the output is complete. Single allows exactly one
        // line, so this suits only refusals where nothing else, such as a driver, prints.
        Assert.Equal(1, process.waitForExit());
        Assert.Contains(reason, Assert.Single(process.output));
    }
}
