/*
 * Breaks shipped tables, scenes and settings by regular expressions, one small edit per rule, and
 * expects each to be reported at its file and line. The edits go into a temporary folder through
 * lay, and expect then runs only the checks under test over it, while the test of unreadable cells
 * runs them all. The overlay is process-wide state, so it is taken off again after the checks and
 * before the assertions.
 */
using System.Text.RegularExpressions;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class TableCheckTests
{
    [Fact]
    public void aBrokenRuleIsReportedAtItsRow() => expect(
        [new TableReferenceCheck(), new CardTableCheck(), new LandTableCheck(), new EconomyTableCheck(), new SettingsCheck()],
        ("Table/CardTable.tsv", @"^(13\t.*\t)0$", "${1}1", "14: nextId"),
        ("Table/TanCardTable.tsv", @"^2\t\d+/", "2\t", "3: a deal holds each card once"),
        ("Table/ItemTable.tsv", @"^1\t1\t\d+", "1\t1\t999999", "2: the String table has no row 999999"),
        ("Table/ResourceTable.tsv", @"^1\t\w+", "1\tGone", "2: there is no file Sprites/Cards/Gone"),
        ("Table/ConstantTable.tsv", @"^7\t.*", "", "1: row 7 is missing"),
        ("Table/LandObjectTable.tsv", @"\t103$", "\t104", "3: a land's objects"),
        ("Table/MissionTable.tsv", @"^1\t1\t1\t.*", "", "1: Win 1 needs an active row"),
        ("Table/DailyBonusTable.tsv", @"^2\t2\t", "2\t1\t", "2: day 1 must pay"),
        ("Tutorial/TutorialSnapShot_3.json", @"\b24\b", "25", "1: card 10 has no move"),
        ("Settings/GameSettings.yaml", @"modelMaxCount: -1", "modelMaxCount: 1", "1: modelMaxCount"));

    [Fact]
    public void aTableThatWouldNotLoadOrFormatIsReportedAtItsLine() => expect(
        [new TableTextCheck(), new CardTableCheck()],
        ("Table/CardTable.tsv", @"^2\t", "1\t", "3: id 1 is used twice"),
        ("Table/GameGuideTable.tsv", @"^1\t[\d,]+", "1\t", "2: stringIds is empty"),
        ("Table/StringTable.tsv", @"^2\t", "2\t{0}", "2: the Kr text has other placeholders"));

    [Fact]
    public void aCellThatTheGameWouldReadAs0IsNamedOnceAtItsTableLineAndColumn()
    {
        using var overlay = new TemporaryFolder();
        lay(overlay.path, "Table/DefaultItemTable.tsv", @"^2\t2\t", "2\t0x10\t");
        // Past a float, which would read it as infinite; past an int; a list with a piece that is no number.
        lay(overlay.path, "Table/BonusEventProbabilityTable.tsv", @"^1\t1\t3\t", "1\t1\t1e400\t");
        // 3000000000 is above 2147483647, the largest int. The next edit is to the same table and
        // builds on this one, because lay reads a file already laid.
        lay(overlay.path, "Table/ShopTable.tsv", @"^(1\t303\t2101\t3\t)3\t", "${1}3000000000\t");
        lay(overlay.path, "Table/ShopTable.tsv", @"^(2\t.*\t)[\d,]+$", "${1}1,x,3");

        var problems = CheckReport.ofAllChecks(overlay.path).problems;

        string[] cells =
        [
            "Table/BonusEventProbabilityTable.tsv:2: column 3 (probability): '1e400' is beyond what a number of the game holds",
            "Table/DefaultItemTable.tsv:2: column 2 (itemId): '0x10' is not a whole number",
            "Table/ShopTable.tsv:2: column 5 (buyValue): '3000000000' is beyond what a whole number of the game holds",
            "Table/ShopTable.tsv:3: column 8 (enableBuyLandIds): '1,x,3' is not a whole number",
        ];
        // Whole messages are compared here, so the column's number, its name and the quoted cell
        // all have to be right.
        Assert.All(cells, cell => Assert.Contains(cell, problems));
        Assert.DoesNotContain(problems, problem => problem.Contains("value : ", StringComparison.Ordinal));
    }

    [Fact]
    public void aLandOrAModelThatWouldFailInPlayIsReported() => expect(
        [new LandSceneCheck(), new ModelCheck()],
        ("Scenes/LandMeadow.yaml", "m_landObjectId: 108", "m_landObjectId: 208", "1: its objects must be"),
        ("Scenes/LandForest.yaml", @"CameraRig: \{position: \[0,", "CameraRig: {position: [90,", "1: LandForest/CameraRig"),
        ("Table/ModelTable.tsv", @"^(101\t.*\t)31101", "${1}31103", "2: Sprites/Models/Pig_s must be a picture"));

    /// <summary>
    /// Lays all the mistakes at once and runs the given checks over them, so the edits of one call
    /// must not hide or cause each other's problems.
    /// </summary>
    private static void expect(
        IContentCheck[] checks, params (string file, string pattern, string edit, string problem)[] mistakes)
    {
        using var overlay = new TemporaryFolder();
        foreach (var (file, pattern, edit, _) in mistakes)
            lay(overlay.path, file, pattern, edit);

        // One report gathers the problems of all the checks, so a mistake that two of them report
        // with the same beginning fails the test too.
        var report = new CheckReport();
        foreach (var check in checks)
        {
            // Each check gets a fresh host, disposed before the next one starts, so nothing that
            // one check loaded reaches another.
            using var host = new HeadlessHost(contentOverlays: overlay.path);
            check.run(report);
        }
        Content.overlay();

        Assert.All(mistakes,
            each => Assert.Single(report.problems, problem => problem.StartsWith($"{each.file}:{each.problem}")));
    }

    // Edits the file as laid over the game's content already, or as the game ships it.
    private static void lay(string overlay, string file, string pattern, string edit)
    {
        // Preferring the laid copy lets several edits to one file add up.
        string path = Path.Combine(overlay, file);
        string text = File.ReadAllText(File.Exists(path) ? path : Path.Combine(Content.gameFolder, file));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Multiline lets ^ and $ match at each line. Since . stops at the line's end, replacing a
        // row with nothing leaves an empty line, and the rows below keep their numbers. A pattern
        // that matches nothing changes nothing, and shows up as a missing problem.
        File.WriteAllText(path, Regex.Replace(text, pattern, edit, RegexOptions.Multiline));
    }
}
