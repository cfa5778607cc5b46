using System.Diagnostics;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>
/// Publishing again into a folder published into before: whatever became of its files since, and whatever their times, the
/// content and its list are then as the sources hold them, so that the installed game starts.
/// </summary>
public sealed class PublishContentTests : IDisposable
{
    private const string TABLE = "content/Table/StringTable.tsv", SCENE = "content/Scenes/Start.yaml", SPRITE = "content/Sprites/AppIcon.svg";

    private static readonly string m_sources = Path.GetFullPath(Path.Combine(Content.gameFolder, ".."));

    private readonly TemporaryFolder m_published = new();

    public void Dispose() => m_published.Dispose();

    [Fact]
    public void aFileChangedRemovedOrGivenAnOldTimeSinceIsPublishedAgainAsTheSourcesHoldIt()
    {
        publish();
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_sources, TABLE)), File.ReadAllBytes(path(TABLE)));

        // Another version's table with an old time, as an unzip leaves it; a scene grown since; a picture gone; a list changed.
        File.WriteAllText(path(TABLE), "id\tEn\n1\tOlder\n");
        File.SetLastWriteTimeUtc(path(TABLE), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.AppendAllText(path(SCENE), "# more\n");
        File.Delete(path(SPRITE));
        File.AppendAllText(path(ShippedContent.FILE_NAME), "x\n");
        File.WriteAllText(path("content/Table/Extra.tsv"), "not shipped\n");
        publish();

        foreach (string file in (string[])[TABLE, SCENE, SPRITE])
            Assert.True(File.ReadAllBytes(Path.Combine(m_sources, file)).AsSpan().SequenceEqual(File.ReadAllBytes(path(file))), file);
        // The list and the content agree, and a file that the game did not ship is left to the game, which leaves it unread.
        var list = ShippedContent.read(path(ShippedContent.FILE_NAME), path("content"));
        Assert.Equal(["Table/Extra.tsv"], list.check(path("content")));
    }

    private string path(string file) => Path.Combine(m_published.path, file);

    // Only the step of the publish that lays out the content, which needs nothing compiled.
    private void publish()
    {
        var start = new ProcessStartInfo("dotnet",
            ["msbuild", Path.Combine(m_sources, "src/desktop/SolitaireZemora.csproj"), "-t:PublishContent", "-p:Configuration=Release",
                $"-p:PublishDir={m_published.path}/", "-nologo", "-v:q", "-nodeReuse:false"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var msbuild = Process.Start(start)!;
        var said = msbuild.StandardError.ReadToEndAsync();
        string output = msbuild.StandardOutput.ReadToEnd();
        msbuild.WaitForExit();
        Assert.True(msbuild.ExitCode == 0, output + said.GetAwaiter().GetResult());
    }
}
