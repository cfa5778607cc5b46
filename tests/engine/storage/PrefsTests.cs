namespace Zemora.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    private string file => Path.Combine(m_host.dataFolder, "prefs.json");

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aFailedWriteKeepsTheOldFileAndIsTriedAgainAtTheNextSave(bool isDiskFull)
    {
        saveStars(1);
        string before = File.ReadAllText(file);
        // The device that is always full answers every write as a full disk does.
        FileSystemInfo obstacle =
            isDiskFull ? File.CreateSymbolicLink(file + ".tmp", "/dev/full") : Directory.CreateDirectory(file + ".tmp");
        saveStars(2);
        Assert.Equal(before, File.ReadAllText(file));
        var entry = Assert.Single(m_host.logEntries);
        Assert.Equal(eLogChannel.Error, entry.channel);
        if (isDiskFull)
            Assert.Contains("No space left on device", entry.message);

        obstacle.Delete();
        Prefs.save();
        m_host.step();
        Assert.Contains("\"stars\": 2", File.ReadAllText(file));
    }

    private void saveStars(int stars)
    {
        Prefs.setInt("stars", stars);
        Prefs.save();
        m_host.step();
    }
}
