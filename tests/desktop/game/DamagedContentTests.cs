using Game.Tests;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>The game installed in a folder of its own, as a player has it, with something of it damaged since.</summary>
public sealed class DamagedContentTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    public enum eHarm { CutInHalf, Garbled, Removed, CutAtALineEnd, LinkedOutside }

    [Theory]
    // An unzip that stopped half-way.
    [InlineData("content", eHarm.Removed, "content: missing")]
    [InlineData(ShippedContent.FILE_NAME, eHarm.CutAtALineEnd, ShippedContent.FILE_NAME + ": damaged")]
    // Found by its size before the window opens, as by its hash when the box that tells of it looks for its words.
    [InlineData("content/Table/StringTable.tsv", eHarm.CutInHalf, "Table/StringTable.tsv: cut short")]
    // Read only in the last land, so that its size alone finds it before the window opens.
    [InlineData("content/Scenes/LandSnow.yaml", eHarm.CutInHalf, "Scenes/LandSnow.yaml: cut short")]
    [InlineData("content/Table/StringTable.tsv", eHarm.LinkedOutside, "Table/StringTable.tsv: leads out of the game's folder")]
    // Found as the first scene reads it, in a hook.
    [InlineData("content/Scenes/Start.yaml", eHarm.Garbled, "Scenes/Start.yaml: damaged")]
    // Found as the lobby's land loads behind the loading screen, in a routine.
    [InlineData("content/Scenes/LandMeadow.yaml", eHarm.Garbled, "Scenes/LandMeadow.yaml: damaged")]
    public void aDamagedInstallEndsTheGameWithTheBoxOfARefusalWhenItIsFound(string file, eHarm harm, string problem)
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);
        using var installed = new Installation();
        using var outside = new TemporaryFolder();
        damage(Path.Combine(installed.path, file), harm, outside.path);

        using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), desktop, dataHome.path);
        var box = game.desktopBox("The game cannot start");

        string named = $"({problem})";
        Assert.Contains(named, game.output.Last());
        Assert.Contains(named, game.log);
        Assert.False(game.showsWindow);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.hasExited);
        box.close();
        Assert.Equal(1, game.waitForExit());
    }

    [Fact]
    public void aFileThatWasNotShippedIsNamedInTheLog()
    {
        using var dataHome = new TemporaryFolder();
        using var installed = new Installation();
        File.WriteAllText(installed["Sprites/Lands/Meadow.svg"], "not a picture");

        using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), desktop, dataHome.path);
        _ = game.window;

        game.waitUntil(() => game.log.Contains("leaves them unread: Sprites/Lands/Meadow.svg"), "the unshipped file in the log");
    }

    private static void damage(string path, eHarm harm, string outside)
    {
        switch (harm)
        {
            case eHarm.Removed:
                Directory.Delete(path, recursive: true);
                return;
            case eHarm.CutAtALineEnd:
                var lines = File.ReadAllLines(path);
                File.WriteAllLines(path, lines[..^1]);
                return;
            case eHarm.LinkedOutside:
                // The very bytes that were shipped, but not where they were shipped.
                string copy = Path.Combine(outside, Path.GetFileName(path));
                File.Move(path, copy);
                File.CreateSymbolicLink(path, copy);
                return;
        }

        byte[] bytes = File.ReadAllBytes(path);
        if (harm == eHarm.CutInHalf)
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            return;
        }
        // Of the same size, so that only its bytes tell.
        for (int i = bytes.Length / 3; i < bytes.Length / 3 + 64; i++)
            bytes[i] = (byte)(bytes[i] * 7 + 13);
        File.WriteAllBytes(path, bytes);
    }
}
