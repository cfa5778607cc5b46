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
            ("Sprites/Spare.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"/>",
                "Sprites/Spare.svg:1: nothing names this file"),
        ];
        foreach (var (file, text, _) in mistakes.Append(("Templates/User.yaml", "include: Templates/Bad", "")))
        {
            string path = Path.Combine(overlay.path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        var problems = CheckReport.ofAllChecks(overlay.path).problems;
        Content.overlay();

        Assert.All(mistakes, mistake => Assert.Single(problems, problem => problem.StartsWith(mistake.expected)));
    }
}
