/*
 * Checks how DesktopTexts.wrap breaks the text of a message box into lines, with widths measured
 * by a real TextShaper. One test compares sentences in several scripts with lines set by hand and
 * then applies typographic rules of its own, so a wrong expectation and a wrong break can both
 * show. Another checks that given line ends survive. The last passes a line limit and a huge text,
 * which bounds the running time and must end in an ellipsis.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zemora.Desktop.Tests;

public sealed class DesktopTextsTests
{
    /// <summary>
    /// Latin words with spaces inside sentences of other scripts, so that a break may fall within
    /// them: in the Japanese case the second line ends with "（Could".
    /// </summary>
    private const string REASON = "Could not create GL context: GLXBadFBConfig";

    // Each text as a reader would set it in the box, a bar where each line ends.
    public static TheoryData<string, string, string> texts => new()
    {
        {
            "Latin",
            $"Solitaire Zemora needs a graphics driver with OpenGL 3.3 ({REASON}).",
            "Solitaire Zemora needs a graphics|driver with OpenGL 3.3 (Could not|create GL context: GLXBadFBConfig)."
        },
        {
            "German long words",
            "Die Dateien des Spiels sind beschädigt, daher kann es nicht starten (Spielstandsicherungsdateiverzeichnis " +
            "Landschaftsbeschreibungsdatei). Installiere es neu.",
            "Die Dateien des Spiels sind beschädigt,|daher kann es nicht starten|(Spielstandsicherungsdateiverzeichnis|" +
            "Landschaftsbeschreibungsdatei). Installiere es neu."
        },
        {
            "Japanese",
            $"Solitaire Zemora には OpenGL 3.3 対応のグラフィックドライバーが必要です（{REASON}）。",
            "Solitaire Zemora には OpenGL 3.3|対応のグラフィックドライバーが必要です（Could|not create GL context: GLXBadFBConfig）。"
        },
        {
            "Japanese phrases",
            "ゲームのファイルが壊れているため起動できません（content/Scenes/Start.yaml）。インストールし直してください。",
            "ゲームのファイルが壊れているため|起動できません（content/Scenes/Start.yaml）。|インストールし直してください。"
        },
        {
            "Chinese, which may break between any two characters",
            "游戏文件已损坏，无法启动（content/Scenes/Start.yaml）。请重新安装。游戏文件已损坏，无法启动。请重新安装。",
            "游戏文件已损坏，无法启动|（content/Scenes/Start.yaml）。请重新安装。|游戏文件已损坏，无法启动。请重新安装。"
        },
        {
            "Thai, whose words have no spaces between them",
            $"Solitaire Zemora ต้องใช้ไดรเวอร์กราฟิกที่รองรับ OpenGL 3.3 ({REASON}) ไฟล์ของเกมเสียหายจึงเริ่มเกมไม่ได้โปรดติดตั้งใหม่เพื่อเล่นต่ออีกครั้ง",
            "Solitaire Zemora ต้องใช้ไดรเวอร์กราฟิกที่รองรับ|OpenGL 3.3 (Could not create GL context:|GLXBadFBConfig) " +
            "ไฟล์ของเกมเสียหาย|จึงเริ่มเกมไม่ได้โปรดติดตั้งใหม่เพื่อเล่นต่ออีกครั้ง"
        },
        {
            "a path wider than a line, broken at a slash",
            "Folder: /home/player/.local/share/SolitaireZemora/saves/of/a/player/with/a/long/name/prefs",
            "Folder:|/home/player/.local/share/SolitaireZemora/|saves/of/a/player/with/a/long/name/prefs"
        },
    };

    [Theory]
    [MemberData(nameof(texts))]
    public void aBoxSetsItsLinesAsAReaderWouldAndNoneIsWiderThanTheBox(string script, string text, string expected)
    {
        using var fonts = new TextShaper();
        // The measured width is for a font size of one, hence the multiplication. Spaces at the
        // end are trimmed because they take no visible room at the edge of a line.
        float widthOf(string line) => fonts.measure(line.TrimEnd(' '), isBold: false) * DesktopTexts.BOX_FONT_SIZE;
        // Guards the test data: a text that fits on one line would exercise no break.
        Assert.True(widthOf(text) > DesktopTexts.LONGEST_BOX_LINE, script);

        string[] lines = DesktopTexts.wrap(text, fonts).Split('\n');

        Assert.Equal(expected, string.Join('|', lines));
        // The lower bound of 1 also rules out empty lines, which isTorn relies on when it takes
        // the first and last character.
        Assert.All(lines, line => Assert.InRange(widthOf(line), 1, DesktopTexts.LONGEST_BOX_LINE));
        // Pairs each line with the one after it, so three lines give two pairs and a single line
        // gives none.
        foreach (var (line, next) in lines.Zip(lines.Skip(1)))
            Assert.False(isTorn(line, next), $"{script}: \"{line}|{next}\"");
    }

    // What a reader never sees at the edge of a line, stated apart from the breaker's own tables: a line that starts with
    // closing punctuation, a small kana, the long-vowel mark, a combining mark, a Thai vowel written after its consonant or a
    // sign between two Thai words, or one that ends with an opening bracket or a Thai vowel written before its consonant.
    private static bool isTorn(string line, string next)
    {
        // The Thai vowels and signs listed here count as letters in Unicode's categories, so the
        // test for combining marks below would not catch them.
        const string NEVER_FIRST = "、。，．,.:;!?！？）」』】)]%…ーぁぃぅぇぉっゃゅょァィゥェォッャュョะาำๅๆฯ";
        const string NEVER_LAST = "（「『【([เแโใไ";
        // The and binds tighter than the or: a slash or hyphen may start a line unless a Thai
        // character ends the one before. "Folder:|/home" therefore passes.
        return NEVER_FIRST.Contains(next[0]) || NEVER_LAST.Contains(line[^1]) || next[0] is '/' or '-' && isThai(line[^1])
            || CharUnicodeInfo.GetUnicodeCategory(next[0]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
    }

    private static bool isThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    [Fact]
    public void aBoxKeepsTheLinesItIsGivenAndTheirBlankLines()
    {
        using var fonts = new TextShaper();

        // Both lines fit the box, so the text must come back unchanged; dropping the empty line
        // would leave one newline where two stood.
        Assert.Equal("Your progress cannot be saved.\n\nFolder: ~/.local/share/SolitaireZemora",
            DesktopTexts.wrap("Your progress cannot be saved.\n\nFolder: ~/.local/share/SolitaireZemora", fonts));
    }

    [Theory]
    [InlineData("Latin words", "damaged ")]
    [InlineData("one Latin word", "a")]
    [InlineData("Thai", "ไฟล์ของเกมเสียหาย")]
    [InlineData("Japanese", "ゲームのファイルが壊れているため")]
    public void aTextOfAnyLengthIsSetInTheTimeOfAFullBoxAndEndsInAnEllipsis(string script, string piece)
    {
        const int MOST_LINES = 30;
        using var fonts = new TextShaper();
        // About 300,000 characters whatever the piece: "damaged " has 8, so it is repeated 37,500
        // times. The piece "a" makes a single word without a space, which can only be broken
        // inside.
        string text = string.Concat(Enumerable.Repeat(piece, 300_000 / piece.Length));

        // Started after the shaper and the text are made, so that only the wrapping is timed.
        var watch = Stopwatch.StartNew();
        var lines = DesktopTexts.wrap(text, fonts, MOST_LINES);

        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 5);
        Assert.Equal(MOST_LINES, lines.Count);
        Assert.EndsWith("…", lines[^1], StringComparison.Ordinal);
        // Measured without trimming, unlike in the first test, so a space left at the end of a
        // line would count towards its width.
        Assert.All(lines, line => Assert.InRange(fonts.measure(line, isBold: false) * DesktopTexts.BOX_FONT_SIZE, 1,
            DesktopTexts.LONGEST_BOX_LINE));
        // The last line is skipped because its ellipsis is not in the text; the others must be
        // unaltered pieces of it.
        Assert.True(lines.SkipLast(1).All(line => text.Contains(line, StringComparison.Ordinal)), script);
    }
}
