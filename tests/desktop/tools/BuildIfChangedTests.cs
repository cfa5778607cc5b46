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
        // Stands for the SDK: it writes down how it was asked to build, and builds the program.
        File.WriteAllText(path("bin/dotnet"), "#!/bin/sh\necho \"$*\" >> \"$BUILDS\"\ntouch \"$PROGRAM\"\n");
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

    private string path(string file) => Path.Combine(m_root.path, file);

    /// <summary>The options of each build that the check began.</summary>
    private List<string> run()
    {
        string builds = path("builds.txt"), program = path("bin/Program.dll");
        File.WriteAllText(builds, "");
        const string CHECK = "root=$0; source \"$root/tools/setup.sh\"; build_if_changed src \"$PROGRAM\" src content";
        var start = new ProcessStartInfo("bash", ["-c", CHECK, m_root.path])
        {
            Environment =
            {
                ["PATH"] = $"{path("bin")}:{Environment.GetEnvironmentVariable("PATH")}",
                ["BUILDS"] = builds,
                ["PROGRAM"] = program,
            },
            RedirectStandardError = true,
        };
        using var check = Process.Start(start)!;
        string complaints = check.StandardError.ReadToEnd();
        check.WaitForExit();
        Assert.True(check.ExitCode == 0, complaints);
        string[] always = ["build", $"{m_root.path}/src", "-c", "Release", "-v", "quiet", "-tl:off", "-nodeReuse:false"];
        return [.. File.ReadAllLines(builds).Select(line => string.Join(' ', line.Split(' ').Except(always)))];
    }
}
