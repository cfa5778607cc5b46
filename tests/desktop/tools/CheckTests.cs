/*
 * Lays a set of broken files over the game's content, runs all the checks once, and expects each
 * mistake to give exactly one problem that starts with its file and line. Most mistakes are whole
 * files written out here; those in tables come from edited, which changes one row of a shipped
 * table so that the rest of it stays valid.
 */
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class CheckTests
{
    [Fact]
    public void oneRunReportsEveryMistakeOnceWithItsFileAndLine()
    {
        using var overlay = new TemporaryFolder();
        (string file, string text, string expected)[] mistakes =
        [
            ("Clips/Bad.yaml", "fade: 1\nwalk: {}", "Clips/Bad.yaml:2: walk"),
            ("Models/Props/Bad.yaml", "parts:\n  - teapot FFFFFF", "Models/Props/Bad.yaml:2:"),
            ("Sounds/Bad.ogg", "hum", "Sounds/Bad.ogg:1: not an Ogg"),
            ("Templates/Bad.yaml", "rect: stretch\nImage: {sprite: Sprites/Nowhere}", "Templates/Bad.yaml:2: sprite"),
            ("Templates/Bad.yml", "", "Templates/Bad.yml:1:"),
            ("Templates/Mute.yaml", "UIGameWindow: {m_animator: .}\nAnimator: {clips: {Open: {}}}",
                "Templates/Mute.yaml:1: the UIGameWindow of 'Mute' needs an Open clip"),
            ("Templates/Spin.yaml", "include: Templates/UI/UICardDrawResultWindow\nAnimator: {clips: {Open: {}}}",
                "Templates/Spin.yaml:1: the UICardDrawResultWindow of 'Spin' needs a clip that raises onStartRotation"),

            // The first card's step shows at once; the chicken is cut from the sheep's template, and the sheep has no colours.
            ("Table/TutorialTable.tsv", edited("TutorialTable", "102", cells => cells[2] = "0.1"),
                "Table/TutorialTable.tsv:9: a card's step waits longer than a card's flight"),
            ("Table/ModelTable.tsv", edited("ModelTable", "102", cells => (cells[6], cells[7]) = ("30101", "0")),
                "Table/ModelTable.tsv:2: a row that shares its template with another needs a material"),
            ("Sprites/Spare.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"/>",
                "Sprites/Spare.svg:1: nothing names this file"),
        ];
        // The added template has no mistake of its own but includes the broken Templates/Bad,
        // which is therefore reached twice and must still be reported once.
        foreach (var (file, text, _) in mistakes.Append(("Templates/User.yaml", "include: Templates/Bad", "")))
        {
            string path = Path.Combine(overlay.path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        var problems = CheckReport.ofAllChecks(overlay.path).problems;
        // Called with no folder, this takes the overlay off again, so that later tests do not read
        // content from a folder about to be deleted.
        Content.overlay();

        // Compares only the start of each problem, and lets problems outside the list pass, since
        // one broken file may cause others.
        Assert.All(mistakes, mistake => Assert.Single(problems, problem => problem.StartsWith(mistake.expected)));
    }

    /// <summary>A shipped table with one row changed.</summary>
    private static string edited(string table, string id, Action<string[]> change)
    {
        // The tab after the id keeps "102" from matching a row such as "1021". An id that the
        // table lacks throws here, rather than leaving the table unedited.
        var lines = Content.readText($"Table/{table}")!.Split('\n');
        var cells = Array.Find(lines, line => line.StartsWith(id + '\t'))!.Split('\t');
        // The callback changes the array in place. Cells count from 0, so cells[2] is the third
        // column; the number of lines stays the same, which the expected line numbers rely on.
        change(cells);
        return string.Join('\n', lines.Select(line => line.StartsWith(id + '\t') ? string.Join('\t', cells) : line));
    }
}
