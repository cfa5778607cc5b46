using Zemora.Testing;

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
        FileSystemInfo[] obstacles = isDiskFull ? [RefusedSaves.refuse(m_host.dataFolder, isDiskFull: true)] : [];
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
        // While the game runs, its quit would save again past the folder.
        App.shutDown();
        File.Delete(file);
        Directory.CreateDirectory(Path.Combine(file, "inside"));

        m_host.relaunch();
        Assert.Equal(1, Prefs.getInt("stars"));
        Assert.True(Prefs.opening.isOlderCopy);
        Assert.Equal([aside(1)], Prefs.opening.damaged);
        Assert.Equal(["prefs.json is damaged: it is a folder, not a saved game", "prefs.json is damaged and is set aside as prefs.damaged-1.json"],
            m_host.logEntries.Select(entry => entry.message));
        saveStars(5);
        Assert.Null(Prefs.trouble);
        Assert.True(Directory.Exists(Path.Combine(aside(1), "inside")));
        m_host.relaunch();
        Assert.Equal(5, Prefs.getInt("stars"));
    }

    // Valid JSON, but beyond what the store keeps: the copy is damaged, and no write meets the value.
    [Theory]
    [InlineData("{\"stars\": 9, \"DayNightTime\": 1e+39}")]
    [InlineData("{\"stars\": 9, \"Hand\": -1e+39}")]
    [InlineData("{\"stars\": 9, \"Hand\": 4e+38}")]
    [InlineData("{\"stars\": 9, \"DayNightTime\": 1e+400}")]
    public void aValueBeyondWhatTheStoreKeepsIsDamageAndNeverReachesAWrite(string damage)
    {
        saveStars(1);
        saveStars(2);
        File.WriteAllText(file, damage);

        m_host.relaunch();
        Assert.Equal((1, true), (Prefs.getInt("stars"), Prefs.opening.isOlderCopy));
        Assert.Equal([aside(1)], Prefs.opening.damaged);
        Prefs.setString("text", "saved");
        saveStars(3);
        Assert.Null(Prefs.trouble);
        m_host.relaunch();
        Assert.Equal((3, "saved"), (Prefs.getInt("stars"), Prefs.getString("text")));
        Assert.Equal(damage, File.ReadAllText(aside(1)));
    }

    // A few hundred saves, each with one number, kind, shape or length changed at random: no launch and no write throws, the
    // saves go on, and a copy that was set aside is never the one in use.
    [Fact]
    public void noChangedSaveMakesALaunchOrAWriteThrow()
    {
        string[] values = ["1e+39", "-1e+39", "1e-60", "2147483648", "-2147483649", "1.5", "-0", "1e400", "99999999999999999999",
            "true", "null", "[]", "{}", "[1e+39]", "\"\\ud800\"", "\"\\u0000\"", "\"x\"", $"\"{new string('y', 70000)}\"", "\"{\\\"a\\\": 1}\""];
        var random = new Random(23);
        for (int round = 0; round < 300; round++)
        {
            Prefs.setFloat("DayNightTime", 0.25f);
            Prefs.setString("ITEM", "{\"m_list\": [1, 2]}");
            saveStars(round);
            saveStars(round + 1);
            var entries = Prefs.keys.Select(key => (key, value: key == "ITEM" ? "\"{}\"" : key == "stars" ? $"{round + 1}" : "0.25")).ToList();
            int at = random.Next(entries.Count);
            string text = random.Next(4) switch
            {
                0 => "{" + string.Join(",", entries.Select((entry, index) =>
                    $"\"{entry.key}\": {(index == at ? values[random.Next(values.Length)] : entry.value)}")) + "}",
                1 => "{" + string.Join(",", entries.Select((entry, index) =>
                    $"\"{(index == at ? values[random.Next(values.Length)].Trim('"') : entry.key)}\": {entry.value}")) + "}",
                2 => File.ReadAllText(file)[..random.Next(File.ReadAllText(file).Length)],
                _ => File.ReadAllText(file).Insert(random.Next(File.ReadAllText(file).Length), values[random.Next(values.Length)]),
            };
            File.WriteAllText(file, text);

            m_host.relaunch();
            Assert.Equal(Prefs.opening.isOlderCopy ? round : round + 1, Prefs.getInt("stars", round + 1));
            Assert.DoesNotContain(Prefs.keys, key => Prefs.getFloat(key) is var number && !float.IsFinite(number));
            saveStars(1000);
            Assert.Null(Prefs.trouble);
            m_host.relaunch();
            Assert.Equal((1000, 0), (Prefs.getInt("stars"), Prefs.opening.damaged.Count));
            foreach (string kept in Directory.GetFileSystemEntries(m_host.dataFolder, "prefs.damaged-*"))
                File.Delete(kept);
        }
    }

    // A launch that used anything less than the newest copy whole may have lost what it could not read, so for the rest of
    // that run no write takes the older copy's place; the run after rotates again.
    [Theory]
    [InlineData("{\"sta", false)]
    [InlineData("{\"sta", true)]
    [InlineData("torn deal", false)]
    public void theOlderCopyALaunchFellBackOnOutlivesTheRun(string damage, bool isOlderWithoutDeal)
    {
        saveStars(1);
        if (isOlderWithoutDeal)
            Prefs.setString("deal", "torn");
        saveStars(2);
        Prefs.deleteKey("deal");
        if (damage == "torn deal")
            Prefs.setString("deal", "torn");
        saveStars(3);
        if (damage != "torn deal")
            File.WriteAllText(file, damage);
        string older = File.ReadAllText(lastFile);
        Prefs.judge = (key, value) => value is "torn" ? eStoredValue.Dispensable : eStoredValue.Readable;

        m_host.relaunch();
        Assert.NotEmpty(Prefs.opening.damaged);
        saveStars(4);
        saveStars(5);
        saveStars(6);
        Assert.Equal(older, File.ReadAllText(lastFile));
        Assert.Contains("\"stars\": 6", File.ReadAllText(file));

        m_host.relaunch();
        Assert.Equal(6, Prefs.getInt("stars"));
        saveStars(7);
        Assert.Contains("\"stars\": 6", File.ReadAllText(lastFile));
    }

    // Whatever stands under a name that a save writes, other than a plain file of the game's own, is set aside and told, and
    // the saves land; nothing outside the data folder is written through a link.
    [Theory]
    [InlineData("prefs.last.json", "folder", true)]
    [InlineData("prefs.last.json", "link", true)]
    [InlineData("prefs.last.json", "dangling link", true)]
    [InlineData("prefs.json.tmp", "folder", true)]
    [InlineData("prefs.json.tmp", "link", true)]
    [InlineData("prefs.json.tmp", "link", false)]
    [InlineData("prefs.json.tmp", "dangling link", false)]
    [InlineData("prefs.json.tmp", "link to a folder", true)]
    [InlineData("prefs.json", "link", false)]
    [InlineData("prefs.json", "folder", false)]
    [InlineData("prefs.last.json", "link to a folder", false)]
    public void whatStandsWhereASaveGoesIsSetAsideAndTheSavesLand(string name, string kind, bool isThereAtLaunch)
    {
        var outside = Directory.CreateTempSubdirectory("zemora-outside-");
        using var removeOutside = new Removal(outside);
        string target = Path.Combine(outside.FullName, "theirs.txt");
        File.WriteAllText(target, "theirs");
        saveStars(1);
        saveStars(2);
        string path = Path.Combine(m_host.dataFolder, name);
        void makeObstacle()
        {
            if (File.Exists(path))
                File.Delete(path);
            _ = kind switch
            {
                "folder" => (FileSystemInfo)Directory.CreateDirectory(Path.Combine(path, "inside")),
                "link" => File.CreateSymbolicLink(path, target),
                "link to a folder" => Directory.CreateSymbolicLink(path, outside.FullName),
                _ => File.CreateSymbolicLink(path, Path.Combine(outside.FullName, "nothing")),
            };
        }
        if (isThereAtLaunch)
            makeObstacle();
        m_host.relaunch();
        Assert.Equal(2, Prefs.getInt("stars"));
        if (!isThereAtLaunch)
            makeObstacle();

        saveStars(3);
        saveStars(4);
        Assert.Null(Prefs.trouble);
        Assert.Equal([(name, "prefs.damaged-1.json")], Prefs.movedAside);
        Assert.Equal("theirs", File.ReadAllText(target));
        Assert.Equal(["theirs.txt"], Directory.GetFileSystemEntries(outside.FullName).Select(Path.GetFileName));
        Assert.True(DataFile.isPlainFile(file) && DataFile.isPlainFile(lastFile));
        Assert.Equal(kind.Contains("link"), new FileInfo(aside(1)).LinkTarget != null);
        m_host.relaunch();
        Assert.Equal(4, Prefs.getInt("stars"));
        Assert.Empty(Prefs.opening.damaged);
    }

    // A pipe waits for a writer when it is opened, so one where the newest copy goes would hold the launch for good. It is
    // in the way as a folder is: the older copy is used, and the pipe kept aside as it stands.
    [Fact]
    public void aPipeInThePlaceOfTheNewestCopyIsSetAsideAndTheLaunchGoesOn()
    {
        if (OperatingSystem.IsWindows())
            return;
        saveStars(1);
        saveStars(2);
        App.shutDown();
        File.Delete(file);
        using (var made = System.Diagnostics.Process.Start("mkfifo", [file]))
            made.WaitForExit();

        var launch = new Thread(() => m_host.relaunch()) { IsBackground = true };
        launch.Start();
        Assert.True(launch.Join(TimeSpan.FromSeconds(10)), "The launch waited on the pipe.");
        Assert.Equal(1, Prefs.getInt("stars"));
        Assert.Equal([aside(1)], Prefs.opening.damaged);
        Assert.Equal(eStanding.Pipe, DataFile.standingAt(aside(1)));
        saveStars(3);
        Assert.True(DataFile.isPlainFile(file));
    }

    // A copy that the system will not open (another owner's, a mode that shuts the player out, a failing disk) says nothing
    // of what it holds. It is never set aside, renamed or written over, nor a reason to start anew: the game goes on from a
    // copy that opens and says which would not, or, with none, changes nothing at all.
    [Theory]
    [InlineData("prefs.json", true, true)]
    [InlineData("prefs.json", false, true)]
    [InlineData("prefs.last.json", true, true)]
    [InlineData("prefs.last.json", false, false)]
    [InlineData("both", true, true)]
    [InlineData("prefs.json alone", true, true)]
    [InlineData("prefs.json, the older damaged", false, false)]
    public void aCopyThatWillNotOpenIsLeftAsItIsAndTold(string refused, bool isDenied, bool isOlderWhole)
    {
        saveStars(1);
        saveStars(2);
        App.shutDown();
        if (refused == "prefs.json alone")
            File.Delete(lastFile);
        if (!isOlderWhole)
            File.WriteAllText(lastFile, "{\"stars\": 1");
        string[] names = refused switch
        {
            "both" => ["prefs.json", "prefs.last.json"],
            "prefs.last.json" => ["prefs.last.json"],
            _ => ["prefs.json"],
        };
        var marker = RefusedSaves.refuseOpening(m_host.dataFolder, isDenied, names);
        var before = filesOf(m_host.dataFolder);

        m_host.relaunch();
        var reason = isDenied ? new SystemReason(eSystemReason.NoPermission, "permission denied")
            : new SystemReason(eSystemReason.DiskFailing, "input/output error");
        Assert.Equal([.. names.Select(name => (Path.Combine(m_host.dataFolder, name), reason))], Prefs.opening.unopened);
        Assert.Empty(Prefs.opening.damaged);
        Assert.False(Prefs.opening.isNoneReadable);
        bool isNewestOpen = names is ["prefs.last.json"];
        bool isShut = !isNewestOpen && (names.Length == 2 || refused == "prefs.json alone" || !isOlderWhole);
        Assert.Equal(isShut, Prefs.opening.isShut);
        Assert.Equal(isShut ? 0 : isNewestOpen ? 2 : 1, Prefs.getInt("stars"));
        Assert.Contains(m_host.logEntries, entry => entry.message == $"{names[0]} cannot be opened: {reason}");

        saveStars(5);
        if (isNewestOpen)
        {
            // The saves land, and the older copy stays as it was instead of being rotated away.
            Assert.Null(Prefs.trouble);
            Assert.Contains("\"stars\": 5", File.ReadAllText(file));
            Assert.Equal(before[lastFile], File.ReadAllText(lastFile));
        }
        else
        {
            Assert.Equal(new SaveTrouble(eSaveTrouble.Unopened, m_host.dataFolder), Prefs.trouble);
            App.shutDown();
            Assert.Equal(before, filesOf(m_host.dataFolder));
        }

        // Once the player may open it again, the next launch reads it as any other.
        marker.Delete();
        m_host.relaunch();
        Assert.Empty(Prefs.opening.unopened);
        Assert.Equal(isNewestOpen ? 5 : 2, Prefs.getInt("stars"));
    }

    // The copy in use is kept aside by way of a temporary copy, whose name can be taken too.
    [Fact]
    public void theCopyInUseIsKeptAsidePastWhatStandsUnderItsTemporaryName()
    {
        saveStars(1);
        Prefs.setString("deal", "torn");
        saveStars(3);
        File.Delete(lastFile);
        Directory.CreateDirectory(aside(1) + ".tmp");
        Prefs.judge = (key, value) => value is "torn" ? eStoredValue.Dispensable : eStoredValue.Readable;

        m_host.relaunch();
        Assert.Equal(3, Prefs.getInt("stars"));
        Assert.Equal([aside(2)], Prefs.opening.damaged);
        saveStars(4);
        Assert.Null(Prefs.trouble);
        Assert.True(Directory.Exists(aside(1) + ".tmp"));
    }

    [Fact]
    public void aDataFolderRemovedWhileTheGameRunsIsMadeAgainByTheNextSave()
    {
        saveStars(1);
        Directory.Delete(m_host.dataFolder, recursive: true);
        saveStars(2);
        Assert.Null(Prefs.trouble);
        m_host.relaunch();
        Assert.Equal(2, Prefs.getInt("stars"));

        // Nor does a damaged copy that could not be kept aside, and went with the folder, hold the saves back.
        App.shutDown();
        File.WriteAllText(file, "{\"stars\": 2, \"deal\": \"torn\"}");
        File.Delete(lastFile);
        var full = RefusedSaves.refuse(m_host.dataFolder, isDiskFull: true);
        Prefs.judge = (key, value) => value is "torn" ? eStoredValue.Dispensable : eStoredValue.Readable;
        m_host.relaunch();
        Assert.Equal([file], Prefs.opening.unkept);
        full.Delete();
        Directory.Delete(m_host.dataFolder, recursive: true);
        saveStars(2);
        Assert.Null(Prefs.trouble);

        // Nothing changed since the save before, and still the quit puts the player's progress back on disk.
        Directory.Delete(m_host.dataFolder, recursive: true);
        m_host.relaunch();
        Assert.Equal(2, Prefs.getInt("stars"));
    }

    // Before each write the host makes sure that the folder at the data folder's place is this copy's: one that another
    // copy holds gets nothing written into it, and the player is told once, as of any save that cannot land.
    [Fact]
    public void aFolderThatAnotherCopyHoldsGetsNothingWritten()
    {
        saveStars(1);
        saveStars(2);
        string[] good = [File.ReadAllText(file), File.ReadAllText(lastFile)];
        List<SaveTrouble> told = [];
        Prefs.troubleBegan += told.Add;
        int asked = 0;
        m_host.folderHold = () =>
        {
            asked++;
            return eSaveTrouble.OtherCopy;
        };

        saveStars(3);
        saveStars(4);
        Assert.Equal(2, asked);
        Assert.Equal([new SaveTrouble(eSaveTrouble.OtherCopy, m_host.dataFolder)], told);
        Assert.Equal(good, new[] { File.ReadAllText(file), File.ReadAllText(lastFile) });
        // Nor do the lines of a log of this copy's go there.
        string lines = Path.Combine(m_host.dataFolder, "lines.log");
        new RollingFile(lines, 1 << 10).appendLine("a line of the copy that yielded");
        Assert.False(File.Exists(lines));

        // Removed and not made again by anyone else, the folder is made by the save, and held before it is written.
        m_host.folderHold = () => Directory.Exists(m_host.dataFolder) && Directory.GetFiles(m_host.dataFolder).Length == 0 ? null : eSaveTrouble.OtherCopy;
        Directory.Delete(m_host.dataFolder, recursive: true);
        saveStars(5);
        Assert.Null(Prefs.trouble);
        Assert.Contains("\"stars\": 5", File.ReadAllText(file));
    }

    // Each kind of damage, however long the file, on a disk too full to keep the copy in use aside: the log says what is
    // wrong in a line of its own size, and says that a copy is set aside only once it is, with where.
    [Theory]
    [InlineData("garbage")]
    [InlineData("a long key")]
    [InlineData("a long text")]
    public void theLogSaysAShortLineOfAnyDamagedFileAndTellsTheSettingAsideAsItHappened(string damage)
    {
        saveStars(1);
        saveStars(2);
        string longText = new('x', 1 << 20);
        File.WriteAllText(file, damage switch
        {
            "garbage" => longText,
            "a long key" => $"{{\"{longText}\": \"torn\"}}",
            _ => $"{{\"stars\": \"{longText}\", \"deal\": \"torn\"}}",
        });
        File.Delete(lastFile);
        Prefs.judge = (key, value) => value is "torn" ? eStoredValue.Dispensable : eStoredValue.Readable;
        var full = block(eSaveTrouble.DiskFull);

        m_host.relaunch();
        string[] lines = [.. m_host.logEntries.Select(entry => entry.message)];
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 400));
        Assert.Equal(damage == "garbage", File.Exists(aside(1)));
        Assert.Equal(damage == "garbage", lines.Contains("prefs.json is damaged and is set aside as prefs.damaged-1.json"));
        Assert.DoesNotContain(lines, line => line.Contains("set aside", StringComparison.Ordinal) && !line.EndsWith("set aside as prefs.damaged-1.json", StringComparison.Ordinal)
            && !line.Contains("could not be set aside", StringComparison.Ordinal) && !line.StartsWith("Could not set", StringComparison.Ordinal));

        full.Delete();
        saveStars(3);
        Assert.Single(m_host.logEntries, entry => entry.message == "prefs.json is damaged and is set aside as prefs.damaged-1.json");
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
        block(eSaveTrouble.DiskFull);

        saveStars(3);
        Assert.NotNull(Prefs.trouble);
        Assert.Equal(good, File.ReadAllText(file));
        Assert.False(File.Exists(file + ".tmp"));
    }

    private static Dictionary<string, string> filesOf(string folder) =>
        Directory.GetFiles(folder).Where(path => !path.EndsWith(".marker", StringComparison.Ordinal)).ToDictionary(path => path, File.ReadAllText);

    private FileSystemInfo block(eSaveTrouble reason) => RefusedSaves.refuse(m_host.dataFolder, reason == eSaveTrouble.DiskFull);

    private sealed class Removal(DirectoryInfo folder) : IDisposable
    {
        public void Dispose() => folder.Delete(recursive: true);
    }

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
