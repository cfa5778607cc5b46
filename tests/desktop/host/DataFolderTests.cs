using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class DataFolderTests
{
    // Only a lock that another holder keeps means that another copy runs; any other failure to open the lock is something
    // else, and is said as what it is.
    [Fact]
    public void onlyALockHeldElsewhereIsTakenForAnotherCopy()
    {
        using var folder = new TemporaryFolder();
        string lockFile = Path.Combine(folder.path, "game.lock");
        using var held = openLock(lockFile);

        Assert.True(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => openLock(lockFile))));
        Assert.False(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => openLock(Path.Combine(lockFile, "inside")))));
        Assert.False(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", [1]))));
    }

    // Whatever becomes of the files in the folder, or of the folder itself, while the first copy runs, the second does not
    // run beside it, and the first is asked to come forward.
    [Theory]
    [InlineData("nothing")]
    [InlineData("lock file removed")]
    [InlineData("folder in the lock's place")]
    [InlineData("folder removed")]
    [InlineData("folder removed and made again")]
    public void aSecondCopyNeverRunsBesideTheFirst(string change)
    {
        using var home = new TemporaryFolder();
        string path = Path.Combine(home.path, "SolitaireZemora");
        if (change == "folder in the lock's place")
            Directory.CreateDirectory(Path.Combine(path, "game.lock"));
        using var first = new DataFolder(path);
        using var asked = new SemaphoreSlim(0);
        using var watch = first.watchForSecondCopies(() => asked.Release());
        Assert.True(first.isLocked);
        Assert.Null(first.trouble);

        switch (change)
        {
            case "lock file removed":
                File.Delete(Path.Combine(path, "game.lock"));
                break;
            case "folder removed":
                Directory.Delete(path, recursive: true);
                break;
            case "folder removed and made again":
                Directory.Delete(path, recursive: true);
                Directory.CreateDirectory(path);
                break;
        }

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(path).Dispose());
        Assert.Contains("already running", refusal.Message);
        Assert.False(refusal.isShownOnDesktop);
        Assert.True(asked.Wait(TimeSpan.FromSeconds(5)), "The first copy was not asked to come forward.");
    }

    // A data folder removed while the game runs and made again by its next save is held again before that save writes, so
    // that a second copy, through the same path or a link to it, is kept out as before. The socket's name is the folder's
    // however the path is spelled, so even before the save a second copy through a link brings the first forward.
    [Theory]
    [InlineData("the same path", true)]
    [InlineData("a link", true)]
    [InlineData("a link", false)]
    public void aFolderMadeAgainIsHeldBeforeTheSaveThatMadeIt(string way, bool isSaved)
    {
        using var home = new TemporaryFolder();
        string path = Path.Combine(home.path, "SolitaireZemora");
        string link = Path.Combine(home.path, "through-a-link");
        using var first = new DataFolder(path);
        using var asked = new SemaphoreSlim(0);
        using var watch = first.watchForSecondCopies(() => asked.Release());
        Directory.CreateSymbolicLink(link, path);

        Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        if (isSaved)
            Assert.Null(first.ensureHeld());

        Assert.Throws<StartupException>(() => new DataFolder(way == "a link" ? link : path).Dispose());
        Assert.True(asked.Wait(TimeSpan.FromSeconds(5)), "The first copy was not asked to come forward.");
        // A copy that no socket reaches (another network, another account) meets the folder's own lock.
        Assert.Equal(isSaved, isHeldElsewhere(path));
    }

    // What stands at the folder's place when the first copy next saves: a folder made again that another copy took first,
    // or a link to another copy's folder, is that copy's, and nothing is written into it for the rest of the run, even
    // once that copy has ended, not even a line of the log; a folder or a link that nobody holds is taken.
    [Theory]
    [InlineData("made again and held by another", eSaveTrouble.OtherCopy)]
    [InlineData("a link to another copy's folder", eSaveTrouble.OtherCopy)]
    [InlineData("a link to a folder nobody holds", null)]
    [InlineData("made again", null)]
    public void aFolderAtTheDataFoldersPlaceIsHeldOrLeftToItsCopy(string standing, eSaveTrouble? expected)
    {
        using var home = new TemporaryFolder();
        string path = Path.Combine(home.path, "SolitaireZemora");
        string elsewhere = Directory.CreateDirectory(Path.Combine(home.path, "elsewhere")).FullName;
        using var first = new DataFolder(path);
        Assert.Null(first.ensureHeld());

        Directory.Delete(path, recursive: true);
        if (standing.StartsWith("made again", StringComparison.Ordinal))
            Directory.CreateDirectory(path);
        else
            Directory.CreateSymbolicLink(path, elsewhere);
        using var another = standing.Contains("another", StringComparison.Ordinal) ? holdElsewhere(path) : null;
        // Nor does a line of the log reach another copy's folder, even before a save has found it out.
        new LogFile(path, first).write(default, new LogEntry(eLogChannel.Info, "a line"));
        Assert.Equal(expected == null, File.Exists(Path.Combine(path, "game.log")));

        Assert.Equal(expected, first.ensureHeld());
        if (another != null)
            quit(another, path);
        Assert.Equal(expected, first.ensureHeld());
        Assert.Equal(expected == null, isHeldElsewhere(path));
    }

    // The desktop's box shows a folder thousands of letters deep by its start and its end, and stays a few lines tall.
    [Fact]
    public void aDeepFolderKeepsTheBoxOfASecondCopySmall()
    {
        using var home = new TemporaryFolder();
        string deep = Path.Combine([home.path, .. Enumerable.Repeat("nested-folder", 200), "SolitaireZemora"]);
        using var first = new DataFolder(deep);

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(deep).Dispose());
        Assert.Contains(DesktopTexts.folder(deep), refusal.Message);
        using var fonts = new TextShaper();
        Assert.InRange(DesktopTexts.wrap(refusal.Message, fonts).Split('\n').Length, 1, 4);
    }

    // A folder that cannot be had, with no other copy in the way, lets the game start and says why; it is not taken for
    // another copy.
    [Fact]
    public void aFolderThatCannotBeHeldIsSaidAndDoesNotKeepThePlayerOut()
    {
        using var home = new TemporaryFolder();
        string path = Path.Combine(home.path, "SolitaireZemora");
        File.WriteAllText(path, "a file where the folder should be");

        using var folder = new DataFolder(path);
        Assert.False(folder.isLocked);
        Assert.NotNull(folder.trouble);
    }

    // What a second copy asks reaches the first copy's input only while that is there: once the watch has ended, which the
    // host does before it lets the input go, no call is running and none begins.
    [Fact]
    public void theWatchEndsOnlyOnceNoCallIsRunning()
    {
        using var home = new TemporaryFolder();
        string path = Path.Combine(home.path, "SolitaireZemora");
        using var first = new DataFolder(path);
        using var entered = new ManualResetEventSlim();
        bool isInputGone = false, wasReachedAfter = false;
        var watch = first.watchForSecondCopies(() =>
        {
            entered.Set();
            Thread.Sleep(300);
            wasReachedAfter |= Volatile.Read(ref isInputGone);
        });

        Assert.Throws<StartupException>(() => new DataFolder(path).Dispose());
        Assert.True(entered.Wait(TimeSpan.FromSeconds(5)));
        watch.Dispose();
        Volatile.Write(ref isInputGone, true);
        Assert.Throws<StartupException>(() => new DataFolder(path).Dispose());
        Thread.Sleep(500);

        Assert.False(wasReachedAfter, "A call from a second copy reached the input after the watch had ended.");
    }

    // Another copy of the game, as far as the folder's lock goes: a process of its own that holds it until it is ended.
    private static System.Diagnostics.Process holdElsewhere(string folder)
    {
        var holder = System.Diagnostics.Process.Start("flock", [folder, "sleep", "60"]);
        for (int tries = 0; !isHeldElsewhere(folder); tries++)
        {
            Assert.False(holder.HasExited || tries > 100, "The other copy could not hold its folder.");
            Thread.Sleep(20);
        }
        return holder;
    }

    // The other copy ends, and its lock with it: the holder's own child keeps the lock a while after the holder has gone.
    private static void quit(System.Diagnostics.Process holder, string folder)
    {
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();
        for (int tries = 0; isHeldElsewhere(folder); tries++)
        {
            Assert.False(tries > 250, "The other copy's lock outlived it.");
            Thread.Sleep(20);
        }
    }

    // Whether a process other than this one finds the folder's lock taken.
    private static bool isHeldElsewhere(string folder)
    {
        using var probe = System.Diagnostics.Process.Start("flock", ["--nonblock", folder, "true"]);
        probe.WaitForExit();
        return probe.ExitCode != 0;
    }

    private static FileStream openLock(string path) => new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
}
