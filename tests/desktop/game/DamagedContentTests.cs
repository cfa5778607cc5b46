using System.Text.Json.Nodes;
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
    [InlineData("content/Table/StringTable.tsv", eHarm.CutInHalf, "Table/StringTable.tsv: " + ShippedFile.UNLIKE_LIST)]
    // Read only in the last land, so that its size alone finds it before the window opens.
    [InlineData("content/Scenes/LandSnow.yaml", eHarm.CutInHalf, "Scenes/LandSnow.yaml: " + ShippedFile.UNLIKE_LIST)]
    [InlineData("content/Table/StringTable.tsv", eHarm.LinkedOutside, "Table/StringTable.tsv: leads out of the game's folder")]
    // Found as the first scene reads it, in a hook.
    [InlineData("content/Scenes/Start.yaml", eHarm.Garbled, "Scenes/Start.yaml: " + ShippedFile.UNLIKE_LIST)]
    // Found as the lobby's land loads behind the loading screen, in a routine.
    [InlineData("content/Scenes/LandMeadow.yaml", eHarm.Garbled, "Scenes/LandMeadow.yaml: " + ShippedFile.UNLIKE_LIST)]
    public void aDamagedInstallEndsTheGameWithTheBoxOfARefusalWhenItIsFound(string file, eHarm harm, string problem)
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);
        using var installed = new Installation();
        using var outside = new TemporaryFolder();
        damage(Path.Combine(installed.path, file), harm, outside.path);

        using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), desktop, dataHome.path);

        Assert.Contains($"({problem})", refusalOf(game, "The game cannot start"));
    }

    [Theory]
    // Edited after the build, as an unzip or a copy that keeps the old times leaves it: found by its hash as it is read.
    [InlineData("content/Table/StringTable.tsv", eHarm.Garbled, "Table/StringTable.tsv")]
    [InlineData("content/Scenes/LandSnow.yaml", eHarm.CutInHalf, "Scenes/LandSnow.yaml")]
    [InlineData("content/Sprites/Lands", eHarm.Removed, "Sprites/Lands/[^)]+")]
    public void aCheckoutWhoseContentChangedSinceTheBuildSaysSoAndThatRunBuildsAgain(string file, eHarm harm, string named)
    {
        using var dataHome = new TemporaryFolder();
        using var checkout = new Installation(isACheckout: true);
        using var outside = new TemporaryFolder();
        damage(Path.Combine(checkout.path, file), harm, outside.path);

        using var game = new GameProcess(Path.Combine(checkout.path, GameProcess.GAME), desktop, dataHome.path);

        string line = $"^A file of the game has changed since it was built, so it cannot start \\({named}\\)\\. Start it with \\./run, which builds it again\\.$";
        Assert.Matches(line, refusalOf(game, "The game cannot start"));
    }

    public enum eBlock { FolderShut, LinkedToItself }

    [Theory]
    // The file and why: with the table out of reach too, the reason is said in the system's words, as the rest is in English.
    [InlineData("content", eBlock.FolderShut, "[^,]+, permission denied")]
    [InlineData("content/Table", eBlock.FolderShut, "Table/[^,]+, permission denied")]
    [InlineData("content/Table", eBlock.LinkedToItself, "Table/[^,]+, too many levels of symbolic links.*")]
    public void aContentFolderThatTheGameMayNotEnterIsToldAsUnreadableAndWhy(string folder, eBlock block, string problem)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dataHome = new TemporaryFolder();
        using var installed = new Installation();
        string path = Path.Combine(installed.path, folder);
        if (block == eBlock.LinkedToItself)
        {
            Directory.Delete(path, recursive: true);
            File.CreateSymbolicLink(path, Path.GetFileName(path));
        }
        else
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
        }

        try
        {
            // As a player: root would enter the folder whatever its modes say.
            using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), [], GameProcess.asAPlayer, desktop, dataHome.path);

            Assert.Matches($"^The game cannot read its own files, so it cannot start \\({problem}\\)\\.$", refusalOf(game, "The game cannot start"));
        }
        finally
        {
            if (block == eBlock.FolderShut)
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void aFileFoundDamagedInPlayEndsTheGameSayingItCannotGoOnAndKeepsWhatWasPlayed()
    {
        using var dataHome = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);
        Vector2 start;
        Color green;
        using (var rehearsal = GameDriver.startInLobby())
        {
            start = LaunchTests.besideTheLabelOf("Lobby/Start/Button");
            green = ScriptedPointer.find("Lobby/Start/Button").getComponent<Image>()!.color;
        }
        using var installed = new Installation();
        using var outside = new TemporaryFolder();
        // The sound of a button, first read when the player presses one.
        damage(installed["Sounds/Button_01.ogg"], eHarm.Garbled, outside.path);

        using var game = new GameProcess(Path.Combine(installed.path, GameProcess.GAME), desktop, dataHome.path);
        game.waitUntil(() => LaunchTests.shows(game, start, green), "the lobby");
        string before = File.ReadAllText(Path.Combine(game.dataFolder, "prefs.json"));
        game.window.click(start);

        Assert.Equal($"The game's files are damaged, so it cannot go on (Sounds/Button_01.ogg: {ShippedFile.UNLIKE_LIST}). Install it again.",
            refusalOf(game, "The game cannot go on"));
        // The quit's own save, which keeps everything that the one before it held.
        var saved = game.savedPrefs;
        Assert.All(JsonNode.Parse(before)!.AsObject(), pair => Assert.True(saved.ContainsKey(pair.Key), pair.Key));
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

    /// <summary>
    /// Waits for the box that ends the game, which waits in turn for the player, and gives the line that the game said in it,
    /// in the terminal and in its log, once the box shows it as the game draws it.
    /// </summary>
    private string refusalOf(GameProcess game, string title)
    {
        var box = game.desktopBox(title);
        string line = game.output.Last();
        Assert.Contains(line, game.log);
        BoxSight.assertShows(desktop, box, title, line);
        Assert.False(game.showsWindow);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.hasExited);
        box.close();
        Assert.Equal(1, game.waitForExit());
        return line;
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
