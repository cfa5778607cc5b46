using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// The game's scenes and tables read from the sources, where no list can tell damage from an edit: the reading itself must
/// tell, and a damaged file must never pass for a smaller or different one.
/// </summary>
public sealed class GarbledContentTests : IDisposable
{
    // Each file is garbled this many times, at a new place each time.
    private const int GARBLES = 12, GARBLED_BYTES = 64;

    private readonly DirectoryInfo m_overlay = Directory.CreateTempSubdirectory("zemora-garbled-");
    private readonly HeadlessHost m_host;

    public GarbledContentTests()
    {
        m_host = new HeadlessHost(contentOverlays: m_overlay.FullName);
        ComponentTypes.include(typeof(FirstScene).Assembly);
        ComponentTypes.include(typeof(UIWindow).Assembly);
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_overlay.Delete(recursive: true);
    }

    public static TheoryData<string> shippedScenesAndTables() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Content.gameFolder, "Scenes"), "*.yaml")
            .Concat(Directory.EnumerateFiles(Path.Combine(Content.gameFolder, "Table"), "*.tsv"))
            .Select(file => Path.GetRelativePath(Content.gameFolder, file).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(shippedScenesAndTables))]
    public void aGarbledSceneOrTableReadsAsBeforeOrIsDamageNamingIt(string path)
    {
        byte[] shipped = File.ReadAllBytes(Path.Combine(Content.gameFolder, path));
        string before = read(path);
        foreach (var (place, bytes) in runsChanged(path, shipped).Concat(garblesThatLeaveText(path, shipped)))
        {
            lay(path, bytes);
            string after;
            try
            {
                after = read(path);
            }
            catch (ContentException error)
            {
                Assert.StartsWith(path + ":", error.Message);
                continue;
            }
            Assert.True(after == before, $"{path} garbled at byte {place} reads as something else, and nothing says so");
        }
    }

    /// <summary>As a disk or a download garbles a file: the same size, with a run of its bytes changed in place.</summary>
    private static IEnumerable<(int place, byte[] bytes)> runsChanged(string path, byte[] shipped)
    {
        var random = new Random(path.Aggregate(23, (seed, letter) => seed * 31 + letter));
        for (int garble = 0; garble < GARBLES; garble++)
        {
            byte[] bytes = [.. shipped];
            int start = random.Next(Math.Max(1, bytes.Length - GARBLED_BYTES));
            for (int i = start; i < Math.Min(bytes.Length, start + GARBLED_BYTES); i++)
                bytes[i] = (byte)(bytes[i] * 7 + 13);
            yield return (start, bytes);
        }
    }

    /// <summary>
    /// Garbles that no check of the text as text can find. In a table, a cell break turned into a letter, which leaves its row
    /// a cell short; in a scene, a line that gives the scene its start turned into a comment by a '#' over its first letter.
    /// </summary>
    private static IEnumerable<(int place, byte[] bytes)> garblesThatLeaveText(string path, byte[] shipped)
    {
        var random = new Random(path.Aggregate(29, (seed, letter) => seed * 31 + letter));
        const string LETTERS = "abcdefghijklmnopqrstuvwxyz0123456789 ";
        var places = path.StartsWith("Table/", StringComparison.Ordinal)
            ? Enumerable.Range(0, GARBLES).Select(_ => nth(shipped, (byte)'\t', random)).Select(tab => (tab, (byte)LETTERS[random.Next(LETTERS.Length)]))
            : startsOfRootLines(shipped).Select(start => (start, (byte)'#'));
        foreach (var (place, letter) in places)
        {
            byte[] bytes = [.. shipped];
            bytes[place] = letter;
            yield return (place, bytes);
        }
    }

    private static int nth(byte[] bytes, byte wanted, Random random)
    {
        int[] places = [.. Enumerable.Range(0, bytes.Length).Where(i => bytes[i] == wanted)];
        return places[random.Next(places.Length)];
    }

    /// <summary>Where the lines begin that name a component which sets a scene going.</summary>
    private static IEnumerable<int> startsOfRootLines(byte[] scene)
    {
        string[] roots = [.. typeof(FirstScene).Assembly.GetTypes().Concat(typeof(Scene).Assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(ISceneRoot)) && !type.IsAbstract).Select(type => type.Name)];
        string text = Encoding.UTF8.GetString(scene);
        for (int start = 0; start < text.Length; start = text.IndexOf('\n', start) + 1)
        {
            int end = text.IndexOf('\n', start);
            string line = text[start..(end < 0 ? text.Length : end)];
            if (roots.Any(root => Regex.IsMatch(line, $"(^\\s*|{{){root}:")))
                yield return Encoding.UTF8.GetByteCount(text.AsSpan(0, start)) + line.Length - line.TrimStart().Length;
            if (end < 0)
                break;
        }
    }

    [Theory]
    // The line that makes the first scene the game's start, as a garble that stays text could take it.
    [InlineData("Scenes/Start.yaml", "    StartScene: {m_ui: MainCanvas, m_localePlugin: .}\n")]
    [InlineData("Scenes/_First.yaml", "  FirstScene: {FirstScene: {}}\n")]
    public void aSceneThatBuildsWithoutItsOwnRootIsDamage(string path, string line)
    {
        string text = File.ReadAllText(Path.Combine(Content.gameFolder, path));
        Assert.Contains(line, text);
        lay(path, Encoding.UTF8.GetBytes(text.Replace(line, "")));

        var error = Assert.Throws<ContentException>(() => Scenes.read(Path.GetFileNameWithoutExtension(path)));
        Assert.StartsWith(path + ":", error.Message);
    }

    [Theory]
    [InlineData(eWasteOpenCount.One, "{\"m_solitaire\": {\"m_tableau\": [")]
    [InlineData(eWasteOpenCount.Three, "[1, 2, 3]")]
    public void aTutorialDealThatIsNoDealIsDamageNamingItAndNeverBecomesTheSavedOne(eWasteOpenCount openCount, string text)
    {
        string path = $"Tutorial/TutorialSnapShot_{(openCount == eWasteOpenCount.One ? 1 : 3)}.json";
        lay(path, Encoding.UTF8.GetBytes(text));

        var error = Assert.Throws<ContentException>(() => GameHelper.loadTutorialSnapshot(openCount));
        Assert.StartsWith(path + ":", error.Message);
        Assert.Equal("", Prefs.getString(nameof(eVirtualDB.SOLITAIRE)));
    }

    private void lay(string path, byte[] bytes)
    {
        string file = Path.Combine(m_overlay.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        // Forgets what was read before, so that the next read is of the file as it is now.
        Content.holdTo(null);
    }

    /// <summary>What the game takes from the file: a scene's objects and components, or a table's rows cell by cell.</summary>
    private static string read(string path)
    {
        string name = Path.ChangeExtension(path, null);
        if (path.StartsWith("Scenes/", StringComparison.Ordinal))
            return describe(Scenes.read(Path.GetFileName(name)));

        var table = new Table<WholeRow>();
        table.load(name, "", "");
        return string.Join("\n", table.rows.Select(row => string.Join("\t", row.cells)));
    }

    private static string describe(Node node) =>
        $"{node.name} {node.localPosition} {node.localEuler} {node.localScale} {node.activeSelf}"
        + $" [{string.Join(", ", node.components.Select(component => component.GetType().FullName))}]"
        + $" ({string.Join("; ", node.children.Select(describe))})";

    /// <summary>A row as its cells stand, whatever table it is of.</summary>
    private sealed class WholeRow : TableRow
    {
        public List<string> cells { get; private set; } = [];

        public override void parse(List<string> cells, ref int i)
        {
            base.parse(cells, ref i);
            this.cells = cells;
            i = cells.Count;
        }
    }
}
