namespace Zemora.Desktop.Tests;

public sealed class DesktopTextsTests
{
    // What the box's lines may measure in the game's fonts at the box's size, as the box is laid out.
    private const float BOX_FONT_SIZE = 16, LONGEST_LINE = 384;
    private const string REASON = "Could not create GL context: GLXBadFBConfig";

    public static TheoryData<string, string, int> texts => new()
    {
        { "Latin", $"Solitaire Zemora needs a graphics driver with OpenGL 3.3 ({REASON}).", 3 },
        {
            "German long words",
            "Die Dateien des Spiels sind beschädigt, daher kann es nicht starten (Spielstandsicherungsdateiverzeichnis " +
            "Landschaftsbeschreibungsdatei). Installiere es neu.",
            4
        },
        { "Japanese", $"Solitaire Zemora には OpenGL 3.3 対応のグラフィックドライバーが必要です（{REASON}）。", 3 },
        { "Chinese", "游戏文件已损坏，无法启动（content/Scenes/Start.yaml）。请重新安装。游戏文件已损坏，无法启动。请重新安装。", 3 },
        {
            "Thai, whose words have no spaces between them",
            $"Solitaire Zemora ต้องใช้ไดรเวอร์กราฟิกที่รองรับ OpenGL 3.3 ({REASON}) ไฟล์ของเกมเสียหายจึงเริ่มเกมไม่ได้โปรดติดตั้งใหม่เพื่อเล่นต่ออีกครั้ง",
            4
        },
        { "a word wider than a line", "Folder: /home/player/.local/share/SolitaireZemora/saves/of/a/player/with/a/long/name/prefs", 3 },
    };

    [Theory]
    [MemberData(nameof(texts))]
    public void aBoxBreaksItsLinesWhereTheGamesLabelsMayAndNoneIsWiderThanTheBox(string script, string text, int lineCount)
    {
        using var fonts = new TextShaper();
        float widthOf(string line) => fonts.measure(line, isBold: false) * BOX_FONT_SIZE;
        Assert.True(widthOf(text) > LONGEST_LINE, script);

        string[] lines = DesktopTexts.wrap(text, fonts).Split('\n');

        Assert.Equal(lineCount, lines.Length);
        Assert.All(lines, line => Assert.InRange(widthOf(line), 1, LONGEST_LINE));
        int start = 0;
        foreach (string line in lines[..^1])
        {
            // Each line is the text as it stands, less the space at the break.
            Assert.Equal(line, text.Substring(start, line.Length));
            int end = start + line.Length, next = text[end] == ' ' ? end + 1 : end;
            Func<string, int, bool> rule = LineBreaks.isBetweenWords;
            if (!LineBreaks.isBetweenWords(text, next))
            {
                // Only a word wider than a whole line is cut, and never between a letter and its marks.
                Assert.DoesNotContain(Enumerable.Range(start + 1, next - start - 1), i => LineBreaks.isBetweenWords(text, i));
                Assert.True(LineBreaks.isBetweenLetters(text, next), $"{script}: a letter torn from its marks at {next}");
                rule = LineBreaks.isBetweenLetters;
            }
            // A line ends only where what comes next would not fit on it.
            int nextBreak = next + 1;
            while (nextBreak < text.Length && !rule(text, nextBreak))
                nextBreak++;
            Assert.True(widthOf(text[start..nextBreak].TrimEnd()) > LONGEST_LINE, $"{script}: \"{line}\" ends too soon");
            start = next;
        }
        Assert.Equal(text[start..], lines[^1]);
    }

    [Fact]
    public void aBoxKeepsTheLinesItIsGivenAndTheirBlankLines()
    {
        using var fonts = new TextShaper();

        Assert.Equal("Your progress cannot be saved.\n\nFolder: ~/.local/share/SolitaireZemora",
            DesktopTexts.wrap("Your progress cannot be saved.\n\nFolder: ~/.local/share/SolitaireZemora", fonts));
    }
}
