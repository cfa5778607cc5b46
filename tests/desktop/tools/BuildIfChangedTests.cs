using System.Diagnostics;
using System.Runtime.Versioning;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>
/// How ./run and ./dev decide to build before they start a program: on any change since the last build, even one that keeps
/// an old time, as an unzip or a copy that keeps times leaves it.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class BuildIfChangedTests : IDisposable
{
    // Older than anything in the folder, as a file unzipped from an archive made long ago.
    private static readonly DateTime m_longAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly TemporaryFolder m_root = new();

    public BuildIfChangedTests()
    {
        foreach (string file in (string[])["src/Program.cs", "content/Table/StringTable.tsv", "tools/setup.sh", "bin/dotnet"])
            Directory.CreateDirectory(Path.GetDirectoryName(path(file))!);
        File.WriteAllText(path("Directory.Build.props"), "<Project />\n");
        File.Copy(Path.Combine(Content.gameFolder, "../tools/setup.sh"), path("tools/setup.sh"));
        File.WriteAllText(path("src/Program.cs"), "class Program;\n");
        File.WriteAllText(path("content/Table/StringTable.tsv"), "id\tEn\n1\tHello\n");
        // Stands for the SDK: it writes down how it was asked to build, and whether it was left the lock of the builds, which
        // would keep every later build waiting for as long as a compiler server that it started lives; then builds the program.
        File.WriteAllText(path("bin/dotnet"), """
            #!/bin/sh
            echo "$*" >> "$BUILDS"
            ls -l /proc/$$/fd | grep -q build.lock && echo "holding the lock" >> "$BUILDS"
            sleep "${TAKES:-0}"
            touch "$PROGRAM"

            """);
        File.SetUnixFileMode(path("bin/dotnet"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal([""], run());
    }

    public void Dispose() => m_root.Dispose();

    [Fact]
    public void nothingChangedBuildsNothing() => Assert.Empty(run());

    public enum eEdit { Written, WrittenWithAnOldTime, Removed }

    [Theory]
    [InlineData("content/Table/StringTable.tsv", eEdit.Written, "")]
    // The content's list is made anew at every build, so an ordinary build is enough.
    [InlineData("content/Table/StringTable.tsv", eEdit.WrittenWithAnOldTime, "")]
    [InlineData("content/Table/StringTable.tsv", eEdit.Removed, "")]
    [InlineData("src/Program.cs", eEdit.Written, "")]
    // The build itself would take the old time for no change, so it must build everything.
    [InlineData("src/Program.cs", eEdit.WrittenWithAnOldTime, "--no-incremental")]
    public void anyChangeSinceTheBuildBuildsAgainAndOnlyOnce(string file, eEdit edit, string option)
    {
        // The build's own time is at the grain of the file system, so the edit must come clearly after it.
        Thread.Sleep(20);
        switch (edit)
        {
            case eEdit.Removed:
                File.Delete(path(file));
                break;
            default:
                File.WriteAllText(path(file), "changed\n");
                if (edit == eEdit.WrittenWithAnOldTime)
                    File.SetLastWriteTimeUtc(path(file), m_longAgo);
                break;
        }

        Assert.Equal([option], run());
        Assert.Empty(run());
    }

    [Fact]
    public async Task aSecondCheckWhileTheFirstBuildsWaitsSaysSoAndThenFindsTheProgramBuilt()
    {
        Thread.Sleep(20);
        File.WriteAllText(path("src/Program.cs"), "changed\n");
        File.WriteAllText(path("builds.txt"), "");

        using var first = start(buildSeconds: 2);
        var patience = Stopwatch.StartNew();
        while (File.ReadAllText(path("builds.txt")) == "" && patience.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(10);
        using var second = start(buildSeconds: 2);
        var (firstSaid, secondSaid) = (first.StandardError.ReadToEndAsync(), second.StandardError.ReadToEndAsync());
        await first.WaitForExitAsync();
        await second.WaitForExitAsync();

        Assert.True(first.ExitCode == 0, await firstSaid);
        Assert.True(second.ExitCode == 0, await secondSaid);
        Assert.Equal("", await firstSaid);
        Assert.Equal("Waiting for another build of this checkout to finish...\n", await secondSaid);
        Assert.Equal([""], builds());
        Assert.Empty(run());
    }

    private string path(string file) => Path.Combine(m_root.path, file);

    /// <summary>The options of each build that the check began.</summary>
    private List<string> run()
    {
        File.WriteAllText(path("builds.txt"), "");
        using var check = start();
        string complaints = check.StandardError.ReadToEnd();
        check.WaitForExit();
        Assert.True(check.ExitCode == 0, complaints);
        return builds();
    }

    /// <summary>Starts the check that ./run makes before it plays, with builds that take so long.</summary>
    private Process start(int buildSeconds = 0)
    {
        const string CHECK = "root=$0; source \"$root/tools/setup.sh\"; build_if_changed src \"$PROGRAM\" src content";
        var start = new ProcessStartInfo("bash", ["-c", CHECK, m_root.path])
        {
            Environment =
            {
                ["PATH"] = $"{path("bin")}:{Environment.GetEnvironmentVariable("PATH")}",
                ["BUILDS"] = path("builds.txt"),
                ["PROGRAM"] = path("bin/Program.dll"),
                ["TAKES"] = buildSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            },
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    private List<string> builds()
    {
        string[] always = ["build", $"{m_root.path}/src", "-c", "Release", "-v", "quiet", "-tl:off", "-nodeReuse:false"];
        return [.. File.ReadAllLines(path("builds.txt")).Select(line => string.Join(' ', line.Split(' ').Except(always)))];
    }
}
