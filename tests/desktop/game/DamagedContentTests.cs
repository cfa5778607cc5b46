using Game.Tests;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>The game installed in a folder of its own, as a player has it, with one of its files damaged since.</summary>
public sealed class DamagedContentTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    public enum eHarm { CutInHalf, Garbled }

    [Theory]
    // Found by its size before the window opens.
    [InlineData("Table/StringTable.tsv", eHarm.CutInHalf, "cut short")]
    // Found as the first scene reads it, in a hook.
    [InlineData("Scenes/Start.yaml", eHarm.Garbled, "damaged")]
    // Found as the lobby's land loads behind the loading screen, in a routine.
    [InlineData("Scenes/LandMeadow.yaml", eHarm.Garbled, "damaged")]
    public void aDamagedFileEndsTheGameWithTheBoxOfARefusalWhenItIsFound(string file, eHarm harm, string problem)
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);
        using var installed = install();
        damage(Path.Combine(installed.path, "content", file), harm);

        using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), desktop, dataHome.path);
        var box = game.desktopBox("The game cannot start");

        string named = $"({file}: {problem})";
        Assert.Contains(named, game.output.Last());
        Assert.Contains(named, game.log);
        Assert.False(game.showsWindow);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.hasExited);
        box.close();
        Assert.Equal(1, game.waitForExit());
    }

    /// <summary>The program as it was built, beside a copy of the content that it was built with.</summary>
    private static TemporaryFolder install()
    {
        var folder = new TemporaryFolder();
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(folder.path, Path.GetFileName(file)));
        foreach (string file in Directory.EnumerateFiles(Content.gameFolder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder.path, "content", Path.GetRelativePath(Content.gameFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return folder;
    }

    private static void damage(string file, eHarm harm)
    {
        byte[] bytes = File.ReadAllBytes(file);
        if (harm == eHarm.CutInHalf)
        {
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            return;
        }
        // Of the same size, so that only its bytes tell.
        for (int i = bytes.Length / 3; i < bytes.Length / 3 + 64; i++)
            bytes[i] = (byte)(bytes[i] * 7 + 13);
        File.WriteAllBytes(file, bytes);
    }
}
