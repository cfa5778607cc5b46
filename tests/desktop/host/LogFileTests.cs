/*
 * Writes entries to a LogFile in a temporary folder and reads the files back, to check that the
 * log stays bounded, keeps its newest lines, cuts an overlong one and copes with a folder that
 * does not exist yet.
 */
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void theLogStaysSmallKeepsItsNewestLinesAndSurvivesAMissingFolder()
    {
        using var home = new TemporaryFolder();
        string folder = Path.Combine(home.path, "later");
        var log = new LogFile(folder);
        // The folder is not there yet: the entry is dropped without an exception, and the same
        // object must write once the folder exists.
        log.write(default, new LogEntry(eLogChannel.Info, "lost"));

        Directory.CreateDirectory(folder);
        for (int i = 1; i <= 5000; i++)
            log.write(default, new LogEntry(eLogChannel.Info, $"{new string('x', 1000)} {i}"));

        // More than five million characters were written; the lower bound shows that older lines
        // are not all thrown away when the limit is reached.
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), LogFile.MAX_BYTES, 2 * LogFile.MAX_BYTES);
        Assert.EndsWith(" 5000", File.ReadLines(Path.Combine(folder, "game.log")).Last());
    }

    [Fact]
    public void aLineLongerThanTheLogIsCutAndTheLinesBeforeItStay()
    {
        using var home = new TemporaryFolder();
        var log = new LogFile(home.path);
        log.write(default, new LogEntry(eLogChannel.Info, "before"));
        log.write(default, new LogEntry(eLogChannel.Info, new string('x', 10_000_000)));
        log.write(default, new LogEntry(eLogChannel.Info, "after"));

        string[] lines = File.ReadAllLines(Path.Combine(home.path, "game.log"));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("before", lines[0]);
        Assert.EndsWith("x" + Excerpt.ELLIPSIS, lines[1]);
        Assert.InRange(lines[1].Length, 1, LogFile.MAX_BYTES / 16);
        // No second file means that the long line did not push "before" out of the current log.
        Assert.False(File.Exists(Path.Combine(home.path, "game.old.log")));
    }
}
