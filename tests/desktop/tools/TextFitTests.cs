using Game;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class TextFitTests
{
    [Fact]
    public void aLongTextAShrunkOneTwoOverOneAnotherAndALetterWithoutAFontAreNamedWithTheirScreenAndLanguage()
    {
        using var overlay = new TemporaryFolder();
        string table = Path.Combine(overlay.path, "Table/StringTable.tsv");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);

        // The move-card tip put back where the mission banner rises over it.
        string tableView = Path.Combine(overlay.path, "Templates/UI/UISolitaire.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(tableView)!);
        string layout = File.ReadAllText(Path.Combine(Content.gameFolder, "Templates/UI/UISolitaire.yaml"));
        const string TIP_PLACE = "rect: {position: [0, -448], size: [860, 80]}";
        Assert.Contains(TIP_PLACE, layout);
        File.WriteAllText(tableView, layout.Replace(TIP_PLACE, "rect: {position: [0, -552], size: [860, 80]}"));
        File.WriteAllLines(table, File.ReadAllLines(Path.Combine(Content.gameFolder, "Table/StringTable.tsv")).Select(line =>
            line.Split('\t') switch
            {
                ["22002", var korean, _, .. var rest] => string.Join('\t', ["22002", korean, "A brand new game", .. rest]),
                ["3001", var korean, _, .. var rest] => string.Join('\t', ["3001", korean, "Meadow Farmstead", .. rest]),
                ["22001", var korean, _, .. var rest] => string.Join('\t', ["22001", korean, "Tour\uE000", .. rest]),
                _ => line,
            }));

        var problems = TextFit.problemsInThisProcess(eLanguage.En, overlay.path);
        Content.overlay();

        Assert.Contains(problems, problem =>
            problem.StartsWith("en: ") && problem.EndsWith("PlayMenu/NewGame/Label does not fit \"A brand new game\""));
        Assert.Contains(problems, problem =>
            problem.StartsWith("en: ") && problem.Contains("TopLand/LandName shrinks to 2"));
        Assert.Contains(problems, problem => problem.StartsWith("en: Table/StringTable.tsv:") && problem.EndsWith("no font has \uE000"));
        Assert.Single(problems, problem => problem.Contains(" overlap "));
        Assert.Contains(problems, problem => problem.StartsWith("en: missions: ") &&
            problem.Contains("UISolitaire/Board/MoveCardTip/Label and MainCanvas/SafeArea/FadeArea/UISolitaire/MissionAlarm/Plate/") &&
            problem.Contains("overlap \"Click a card to move it, or drag it.\" \"Mission complete!\""));
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }
}
