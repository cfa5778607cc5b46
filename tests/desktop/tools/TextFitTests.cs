using Game;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class TextFitTests
{
    [Fact]
    public void aLongTextAShrunkOneAndALetterWithoutAFontAreNamedWithTheirScreenAndLanguage()
    {
        using var overlay = new TemporaryFolder();
        string table = Path.Combine(overlay.path, "Table/StringTable.tsv");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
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
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }
}
