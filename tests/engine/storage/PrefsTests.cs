namespace Zemora.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    private string file => Path.Combine(m_host.dataFolder, "prefs.json");
    private string lastFile => Path.Combine(m_host.dataFolder, "prefs.last.json");

    public void Dispose()
    {
        Prefs.judge = null;
        m_host.Dispose();
    }

    [Fact]
    public void aFramesSavesAreOneWriteThatTheNextLaunchReads()
    {
        Prefs.setInt("count", -3);
        Prefs.save();
        Prefs.setFloat("whole", 2);
        Prefs.setFloat("part", 0.1f);
        Prefs.setString("text", "{\n\"한\": 1}");
        Prefs.save();
        Assert.False(File.Exists(file));

        m_host.step();
        Assert.Equal([file], Directory.GetFiles(m_host.dataFolder));
        m_host.relaunch();
        Assert.Equal((-3, 2f, 0.1f, "{\n\"한\": 1}"), (Prefs.getInt("count"), Prefs.getFloat("whole"), Prefs.getFloat("part"), Prefs.getString("text")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"stars\": 3")]
    [InlineData("[1]")]
    [InlineData("{\"stars\": {}}")]
    [InlineData("\0\0\0\0")]
    public void aDamagedFileIsSetAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        saveStars(1);
        saveStars(2);
        foreach (int time in new[] { 1, 2 })
        {
            File.WriteAllText(file, damage);
            m_host.relaunch();
            Assert.Equal(1, Prefs.getInt("stars"));
            Assert.True(Prefs.opening.isOlderCopy);
            Assert.Equal([Path.Combine(m_host.dataFolder, $"prefs.damaged-{time}.json")], Prefs.opening.damaged);
            saveStars(5);
            Assert.Equal(damage, File.ReadAllText(Path.Combine(m_host.dataFolder, $"prefs.damaged-{time}.json")));
        }
    }

    // "torn" stands for a value that the game cannot read; a torn "deal" is one that it can do without.
    [Theory]
    [InlineData("torn", "", 2, "", true, false)]
    [InlineData("deal", "", 2, "", true, false)]
    [InlineData("torn", "torn", 0, "", false, true)]
    [InlineData("deal", "torn", 3, "deal", false, false)]
    [InlineData("deal", "deal", 3, "deal", false, false)]
    [InlineData("torn", "deal", 2, "deal", true, false)]
    public void aCopyWithAValueTheGameCannotReadIsSetAsideWholeAndTheNewestThatReadsIsUsed(
        string newestTear, string olderTear, int stars, string lost, bool isOlder, bool isNoneReadable)
    {
        saveStars(1);
        if (olderTear != "")
            Prefs.setString(olderTear, "torn");
        saveStars(2);
        Prefs.deleteKey(olderTear);
        Prefs.setString(newestTear, "torn");
        saveStars(3);
        string[] files = [File.ReadAllText(file), File.ReadAllText(Path.Combine(m_host.dataFolder, "prefs.last.json"))];

        Prefs.judge = (key, value) => value is not "torn" ? eStoredValue.Readable
            : key == "deal" ? eStoredValue.Dispensable
            : eStoredValue.Unreadable;
        m_host.relaunch();

        Assert.Equal((stars, isOlder, isNoneReadable), (Prefs.getInt("stars"), Prefs.opening.isOlderCopy, Prefs.opening.isNoneReadable));
        Assert.Equal(lost == "" ? [] : [lost], Prefs.opening.lostKeys);
        Assert.DoesNotContain(Prefs.keys, key => Prefs.getString(key) == "torn");
        // The kept copies are what was on disk, byte for byte, and saving again and launching again leave them so.
        var kept = Prefs.opening.damaged;
        saveStars(6);
        saveStars(7);
        m_host.relaunch();
        Assert.Equal(7, Prefs.getInt("stars"));
        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal(files.Take(kept.Count), kept.Select(File.ReadAllText));
    }

    // The newest copy is used less its deal, and the older one is missing or damaged. A launch that ends before it writes,
    // or whose writes all fail on a full disk, is followed by one that finds the same progress and the same kept copy.
    [Theory]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    [InlineData("{\"sta", false)]
    [InlineData("{\"sta", true)]
    public void theCopyInUseStaysWhereTheNextLaunchReadsItUntilAWriteHasLanded(string older, bool isDiskFull)
    {
        saveStars(1);
        Prefs.setString("deal", "torn");
        saveStars(3);
        string newest = File.ReadAllText(file);
        if (older == "missing")
            File.Delete(lastFile);
        else
            File.WriteAllText(lastFile, older);
        string[] kept = older == "missing" ? [newest] : [newest, older];
        // On a full disk the copy in use cannot be kept aside either, until there is room; the damaged one is moved, which
        // takes none.
        FileSystemInfo[] obstacles = isDiskFull
            ? [.. new[] { file, aside(1), aside(2) }.Select(path => File.CreateSymbolicLink(path + ".tmp", "/dev/full"))]
            : [];
        Prefs.judge = (key, value) => value is not "torn" ? eStoredValue.Readable : eStoredValue.Dispensable;

        for (int launch = 0; launch < 3; launch++)
        {
            m_host.relaunch();
            Assert.Equal((3, false), (Prefs.getInt("stars"), Prefs.hasKey("deal")));
            Assert.Equal(["deal"], Prefs.opening.lostKeys);
            Assert.Equal(newest, File.ReadAllText(file));
            // The damaged older copy is told of once, as it is set aside; the copy in use at every launch that finds it.
            string[] olderNow = older == "missing" || launch > 0 ? [] : [aside(isDiskFull ? 1 : 2)];
            Assert.Equal(isDiskFull ? [.. olderNow, file] : [aside(1), .. olderNow], Prefs.opening.damaged);
            Assert.Equal(isDiskFull ? [file] : [], Prefs.opening.unkept);
            Assert.Equal(isDiskFull ? kept.Skip(1) : kept, keptCopies());
            if (isDiskFull)
            {
                saveStars(4 + launch);
                Assert.Equal(eSaveTrouble.DiskFull, Prefs.trouble?.reason);
            }
        }

        Array.ForEach(obstacles, obstacle => obstacle.Delete());
        saveStars(8);
        m_host.relaunch();
        Assert.Equal(8, Prefs.getInt("stars"));
        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal(kept.Order(), keptCopies().Order());
        Assert.DoesNotContain(Directory.GetFiles(m_host.dataFolder), path => path.EndsWith(".tmp", StringComparison.Ordinal));
    }

    // A folder under the name of the newest copy can be neither read nor written over, so it is set aside as a damaged
    // copy is, and the saves go on.
    [Fact]
    public void aFolderInThePlaceOfTheNewestCopyIsSetAsideAndTheSavesGoOn()
    {
        saveStars(1);
        saveStars(2);
        File.Delete(file);
        Directory.CreateDirectory(Path.Combine(file, "inside"));

        m_host.relaunch();
        Assert.Equal(1, Prefs.getInt("stars"));
        Assert.True(Prefs.opening.isOlderCopy);
        Assert.Equal([aside(1)], Prefs.opening.damaged);
        Assert.Contains(m_host.logEntries, entry => entry.message == "prefs.json is a folder, not a saved game, and is set aside");
        saveStars(5);
        Assert.Null(Prefs.trouble);
        Assert.True(Directory.Exists(Path.Combine(aside(1), "inside")));
        m_host.relaunch();
        Assert.Equal(5, Prefs.getInt("stars"));
    }

    [Theory]
    [InlineData(eSaveTrouble.DiskFull)]
    [InlineData(eSaveTrouble.NoPermission)]
    public void aFailedWriteKeepsTheGoodFilesIsToldOnceAndTriedAgainAtTheNextSave(eSaveTrouble reason)
    {
        saveStars(1);
        saveStars(2);
        string[] good = [File.ReadAllText(file), File.ReadAllText(lastFile)];
        List<SaveTrouble> told = [];
        Prefs.troubleBegan += told.Add;

        var obstacle = block(reason);
        saveStars(3);
        saveStars(4);
        Assert.Equal([new SaveTrouble(reason, m_host.dataFolder)], told);
        Assert.Equal(told[0], Prefs.trouble);
        Assert.Equal(good, new[] { File.ReadAllText(file), File.ReadAllText(lastFile) });
        Assert.All(m_host.logEntries, entry => Assert.Equal(eLogChannel.Error, entry.channel));
        if (reason == eSaveTrouble.DiskFull)
            Assert.Contains("No space left on device", m_host.logEntries[0].message);

        // The write that failed on a full disk may have left part of its copy behind.
        obstacle.Delete();
        File.WriteAllText(file + ".tmp", "{\"sta");
        Prefs.save();
        m_host.step();
        Assert.Null(Prefs.trouble);
        Assert.Contains("\"stars\": 4", File.ReadAllText(file));
        Assert.Equal(good[0], File.ReadAllText(lastFile));
        Assert.Equal([file, lastFile], Directory.GetFiles(m_host.dataFolder).Order());

        // After a good save the next failure is news again.
        block(reason);
        saveStars(5);
        Assert.Equal(2, told.Count);
    }

    // As a full disk does: the new copy is made, and then the write fails. What was made goes with it.
    [Fact]
    public void aWriteThatFailsAfterItsNewCopyWasMadeLeavesNoneBehind()
    {
        saveStars(1);
        saveStars(2);
        string good = File.ReadAllText(file);
        File.Delete(lastFile);
        Directory.CreateDirectory(Path.Combine(lastFile, "inside"));

        saveStars(3);
        Assert.NotNull(Prefs.trouble);
        Assert.Equal(good, File.ReadAllText(file));
        Assert.False(File.Exists(file + ".tmp"));
    }

    // The device that is always full answers every write as a full disk does, and a folder in the way is a file that may not
    // be written.
    private FileSystemInfo block(eSaveTrouble reason) => reason == eSaveTrouble.DiskFull
        ? File.CreateSymbolicLink(file + ".tmp", "/dev/full")
        : Directory.CreateDirectory(file + ".tmp");

    private string aside(int number) => Path.Combine(m_host.dataFolder, $"prefs.damaged-{number}.json");

    private List<string> keptCopies() =>
        [.. Enumerable.Range(1, 9).Select(aside).TakeWhile(File.Exists).Select(File.ReadAllText)];

    private void saveStars(int stars)
    {
        Prefs.setInt("stars", stars);
        Prefs.save();
        m_host.step();
    }
}
