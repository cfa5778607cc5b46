using System.Diagnostics;
using System.Net.Sockets;
using Zemora.Backends;

namespace Tavlib.Tests;

/// <summary>
/// Every file that the game writes into its data folder, with something other than a plain file standing under its name:
/// the write lands in a plain file of its own, what stood there is kept under a free name as it was, and nothing that a
/// link leads to is touched. A pipe must not hold the game, so each write has a few seconds.
/// </summary>
public sealed class DataFolderWritesTests : FrameworkTest, IDisposable
{
    private const int SECONDS = 10;

    private readonly DirectoryInfo m_outside = Directory.CreateTempSubdirectory("zemora-outside-");
    private Socket? m_socket;

    private string theirs => Path.Combine(m_outside.FullName, "theirs.txt");

    public static TheoryData<string, string> writesAndObstacles()
    {
        var data = new TheoryData<string, string>();
        foreach (string name in (string[])["prefs.json", "records.json", "game.log", "photo.png"])
        {
            foreach (string kind in (string[])["folder", "link", "dangling link", "link to a folder", "pipe"])
            {
                if (kind != "pipe" || !OperatingSystem.IsWindows())
                    data.Add(name, kind);
            }
        }
        return data;
    }

    // The first free name for what stands in the way is taken too, by anything at all: the next one is free.
    public static TheoryData<string, string, string> writesPastATakenName()
    {
        var data = new TheoryData<string, string, string>();
        string[] kinds = ["folder", "link", "dangling link", "link to a folder", "pipe", "plain file", "socket"];
        foreach (string name in (string[])["prefs.json", "records.json", "game.log", "photo.png"])
        {
            for (int i = 0; i < kinds.Length; i++)
            {
                // What stands in the way goes round the kinds, so that each meets each kind of taken name somewhere.
                string kind = kinds[(i + name.Length) % (kinds.Length - 2)];
                if (!OperatingSystem.IsWindows() || kinds[i] is not ("pipe" or "socket") && kind != "pipe")
                    data.Add(name, kind, kinds[i]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(writesAndObstacles))]
    public void aWriteSetsAsideWhatStandsUnderItsNameAndLands(string name, string kind) => writeOver(name, kind, taken: null);

    [Theory]
    [MemberData(nameof(writesPastATakenName))]
    public void aWriteSetsAsideWhatStandsInItsWayUnderTheNextFreeName(string name, string kind, string taken) => writeOver(name, kind, taken);

    private void writeOver(string name, string kind, string? taken)
    {
        File.WriteAllText(theirs, "theirs");
        string path = Path.Combine(host.dataFolder, name);
        var services = new LocalGameServices(host.dataFolder) { profile = new("1", "Ada") };
        services.signIn((_, _) => { });
        host.step();
        write(name, services, first: true);
        place(kind, path);
        string asideOf(int number) => Path.Combine(host.dataFolder, name switch
        {
            "prefs.json" => $"prefs.damaged-{number}.json",
            _ => Path.ChangeExtension(name, $".aside-{number}" + Path.GetExtension(name)),
        });
        if (taken != null)
            place(taken, asideOf(1), nowhere: "nothing-either");
        var takenBefore = (DataFile.standingAt(asideOf(1)), new FileInfo(asideOf(1)).LinkTarget);

        Assert.True(endsInTime(() => write(name, services, first: false)), $"Writing {name} over {kind} did not end.");

        Assert.True(DataFile.isPlainFile(path));
        Assert.Contains("second", File.ReadAllText(path));
        string aside = asideOf(taken == null ? 1 : 2);
        Assert.Equal(kindOf(kind), DataFile.standingAt(aside));
        if (taken != null)
        {
            Assert.Equal(takenBefore, (DataFile.standingAt(asideOf(1)), new FileInfo(asideOf(1)).LinkTarget));
            if (taken == "plain file")
                Assert.Equal("kept", File.ReadAllText(asideOf(1)));
        }
        Assert.Equal("theirs", File.ReadAllText(theirs));
        Assert.Equal(["theirs.txt"], m_outside.GetFileSystemInfos().Select(each => each.Name));
        // The log tells its own reader; the rest tell the player.
        if (name != "game.log")
            Assert.Equal([(name, Path.GetFileName(aside))], DataFile.movedAside);
    }

    // Reading meets the same: what is not a plain file holds nothing to read, and never holds the game.
    [Fact]
    public void aPipeWhereRecordsAreKeptIsReadAsNoRecords()
    {
        if (OperatingSystem.IsWindows())
            return;
        place("pipe", Path.Combine(host.dataFolder, "records.json"));
        var services = new LocalGameServices(host.dataFolder);
        long best = -1;
        Assert.True(endsInTime(() => best = services.getBestScore("board")));
        Assert.Equal(0, best);
    }

    // Records that the system will not open are the player's all the same: a better score is not written over them, and is
    // kept once they open again.
    [Fact]
    public void recordsThatWillNotOpenAreNotWrittenOver()
    {
        string path = Path.Combine(host.dataFolder, "records.json");
        var services = new LocalGameServices(host.dataFolder) { profile = new("1", "Ada") };
        services.signIn((_, _) => { });
        host.step();
        services.reportScore("wins", 5, null);
        string kept = File.ReadAllText(path);

        var marker = Zemora.Testing.RefusedSaves.refuseOpening(host.dataFolder, isDenied: true, "records.json");
        var later = new LocalGameServices(host.dataFolder) { profile = new("1", "Ada") };
        later.signIn((_, _) => { });
        host.step();
        List<bool> answers = [];
        later.reportScore("wins", 9, answers.Add);
        host.step();
        Assert.Equal([false], answers);
        Assert.Equal(kept, File.ReadAllText(path));
        Assert.Contains("records.json cannot be opened: permission denied", logged(eLogChannel.Error));

        marker.Delete();
        later.reportScore("wins", 9, answers.Add);
        host.step();
        Assert.Equal([false, true], answers);
        Assert.Equal(9, new LocalGameServices(host.dataFolder).getBestScore("wins"));
    }

    public new void Dispose()
    {
        m_socket?.Dispose();
        m_outside.Delete(recursive: true);
        base.Dispose();
    }

    // A write held by a pipe would hold the test for good; on a thread of its own it is only left behind.
    private static bool endsInTime(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true };
        thread.Start();
        bool isEnded = thread.Join(TimeSpan.FromSeconds(SECONDS));
        if (failure != null)
            throw new InvalidOperationException(failure.Message, failure);
        return isEnded;
    }

    private void write(string name, LocalGameServices services, bool first)
    {
        string path = Path.Combine(host.dataFolder, name);
        string text = first ? "first" : "second";
        switch (name)
        {
            case "prefs.json":
                Prefs.setString("line", text);
                Prefs.save();
                host.step();
                break;
            case "records.json":
                services.reportScore(text, first ? 1 : 2, null);
                break;
            case "game.log":
                new RollingFile(path, 1 << 10).appendLine(text);
                break;
            default:
                PictureFile.replace(path, System.Text.Encoding.UTF8.GetBytes(text));
                break;
        }
    }

    private void place(string kind, string path, string nowhere = "nothing")
    {
        if (Path.Exists(path))
            File.Delete(path);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link":
                File.CreateSymbolicLink(path, theirs);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(m_outside.FullName, nowhere));
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, m_outside.FullName);
                break;
            case "plain file":
                File.WriteAllText(path, "kept");
                break;
            case "socket":
                // The runtime removes the socket's name when it closes it, so it stays open until the test ends.
                m_socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                m_socket.Bind(new UnixDomainSocketEndPoint(path));
                Assert.Equal(eStanding.Other, DataFile.standingAt(path));
                break;
            default:
                using (var made = Process.Start("mkfifo", [path]))
                    made.WaitForExit();
                Assert.Equal(eStanding.Pipe, DataFile.standingAt(path));
                break;
        }
    }

    private static eStanding kindOf(string kind) => kind switch
    {
        "folder" => eStanding.Folder,
        "pipe" => eStanding.Pipe,
        _ => eStanding.Link,
    };
}
