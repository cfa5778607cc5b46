/*
 * Runs the rolling log against a real temporary folder, with a second folder standing for files
 * that are not the log's. One test puts a link or folder under a log name and checks that lines
 * land in a plain file; the other deletes the folder between two lines.
 */
namespace Zemora.Engine.Tests;

public sealed class RollingFileTests : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("zemora-log-");
    private readonly DirectoryInfo m_outside = Directory.CreateTempSubdirectory("zemora-outside-");

    private string log => Path.Combine(m_folder.FullName, "game.log");

    public void Dispose()
    {
        // Throws if the folder is gone, so a test that deletes it relies on a later append to make
        // it again.
        m_folder.Delete(recursive: true);
        m_outside.Delete(recursive: true);
    }

    // A link under one of the log's names would lead the lines into a file elsewhere: it is moved aside, and says so.
    [Theory]
    [InlineData("game.log", "link")]
    [InlineData("game.log", "dangling link")]
    [InlineData("game.log", "folder")]
    [InlineData("game.old.log", "link")]
    public void theLogIsWrittenOnlyIntoAFileOfItsOwn(string name, string kind)
    {
        string target = Path.Combine(m_outside.FullName, "theirs.txt");
        File.WriteAllText(target, "theirs");
        string path = Path.Combine(m_folder.FullName, name);
        _ = kind switch
        {
            "link" => File.CreateSymbolicLink(path, target),
            "dangling link" => File.CreateSymbolicLink(path, Path.Combine(m_outside.FullName, "nothing")),
            _ => (FileSystemInfo)Directory.CreateDirectory(path),
        };
        // Small enough that the second line rolls the first into the old log.
        var file = new RollingFile(log, 12);
        file.appendLine("one line");
        // With newlines the first line takes 9 characters and this one 10, together past the limit
        // of 12.
        file.appendLine("two lines");

        Assert.Equal("theirs", File.ReadAllText(target));
        // Writing through the dangling link would create "nothing" here.
        Assert.Equal(["theirs.txt"], m_outside.GetFileSystemInfos().Select(each => each.Name));
        Assert.True(DataFile.isPlainFile(log));
        Assert.EndsWith("two lines\n", File.ReadAllText(log));
        // "game.old.log" gives "game.old.aside-1.log", as only the last extension is replaced.
        string aside = Path.Combine(m_folder.FullName, Path.ChangeExtension(name, ".aside-1.log"));
        Assert.Equal(kind.Contains("link"), new FileInfo(aside).LinkTarget != null);
        // The roll may have carried the notice into the old log, so both are searched.
        Assert.Contains($"{name} was not a file of the log's own, and is set aside as {Path.GetFileName(aside)}",
            File.ReadAllText(log) + File.ReadAllText(Path.Combine(m_folder.FullName, "game.old.log")));
    }

    [Fact]
    public void aFolderRemovedWhileTheGameRunsIsMadeAgain()
    {
        var file = new RollingFile(log, 1 << 10);
        file.appendLine("before");
        m_folder.Delete(recursive: true);
        file.appendLine("after");
        Assert.Equal("after\n", File.ReadAllText(log));
    }
}
