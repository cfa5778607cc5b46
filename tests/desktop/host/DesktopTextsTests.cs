namespace Zemora.Desktop.Tests;

public sealed class DesktopTextsTests
{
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
        {
            "Japanese phrases",
            "ゲームのファイルが壊れているため起動できません（content/Scenes/Start.yaml）。インストールし直してください。",
            3
        },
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
    public void aBoxBreaksItsLinesBetweenWordsAsTheContentCheckJudgesThemAndNoneIsWiderThanTheBox(string script, string text,
        int lineCount)
    {
        using var fonts = new TextShaper();
        float widthOf(string line) => fonts.measure(line.TrimEnd(' '), isBold: false) * DesktopTexts.BOX_FONT_SIZE;
        bool isWordEdge(int index) => index == text.Length || !WordCuts.isInsideWord(text, index);
        Assert.True(widthOf(text) > DesktopTexts.LONGEST_BOX_LINE, script);

        string[] lines = DesktopTexts.wrap(text, fonts).Split('\n');

        Assert.Equal(lineCount, lines.Length);
        Assert.All(lines, line => Assert.InRange(widthOf(line), 1, DesktopTexts.LONGEST_BOX_LINE));
        int start = 0;
        foreach (string line in lines[..^1])
        {
            // Each line is the text as it stands, less the space at the break.
            Assert.Equal(line, text.Substring(start, line.Length));
            int end = start + line.Length, next = text[end] == ' ' ? end + 1 : end;
            int following = next + 1;
            if (isWordEdge(next))
            {
                while (!isWordEdge(following))
                    following++;
            }
            else
            {
                // Only a word wider than a whole line is cut, and never between a letter and its marks.
                Assert.False(Enumerable.Range(start + 1, next - start - 1).Any(isWordEdge), $"{script}: \"{line}\" cuts a word");
                Assert.False(CharacterClasses.tearsMarks(text, next), $"{script}: a letter torn from its marks at {next}");
                while (following < text.Length && (CharacterClasses.tearsMarks(text, following) || CharacterClasses.isNeverFirst(text[following])))
                    following++;
            }
            // A line ends only where the next word, or the next letter of a word that is cut, would not fit on it.
            Assert.True(widthOf(text[start..following]) > DesktopTexts.LONGEST_BOX_LINE, $"{script}: \"{line}\" ends too soon");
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
