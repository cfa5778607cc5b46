/*
 * Hands LinePauses.faults a text with its line ends already chosen and compares the sentences it
 * returns. Each case writes the ends as bars, which the test turns into indexes into the plain
 * text, and gives the box width in characters.
 */
namespace Zemora.Engine.Tests;

/// <summary>
/// The cases cover a line count above the least possible, an end at a weaker pause than one that
/// sets as few lines, and a short last line. Width decides as much as the ends do: one Thai pair is
/// named at 15 characters but passes at 12, where ending at the space would take more lines.
/// </summary>
public sealed class LinePausesTests
{
    // Lines as a breaker set them, a bar where each ends, in a box so many characters of kanji wide.
    [Theory]
    [InlineData("ในแถวไพ่ ให้วางไพ่เรียงลดลง แดงบนดำ และดำบน|แดง", 22,
        "\"ในแถวไพ่ ให้วางไพ่เรียงลดลง แดงบนดำ และดำบน|แดง\" ends where a space would set as few lines, " +
        "\"ในแถวไพ่ ให้วางไพ่เรียงลดลง แดงบนดำ และดำบน|แดง\" leaves a short last line where other ends set as few")]
    [InlineData("ในแถวไพ่ ให้วางไพ่เรียงลดลง|แดงบนดำ และดำบนแดง", 22, "")]
    [InlineData("ในแถวไพ่ |ให้วางไพ่เรียงลดลง |แดงบนดำ และดำบนแดง", 22,
        "\"ในแถวไพ่ ให้วางไพ่เรียงลดลง แดงบนดำ และดำบนแดง\" takes 3 lines where 2 would do")]
    [InlineData("เปิด prefs.json |ไม่ได้ เกมจะเล่นต่อ", 12, "")]
    [InlineData("เปิด prefs.json ไม่|ได้ เกมจะเล่นต่อ", 12,
        "\"เปิด prefs.json ไม่|ได้ เกมจะเล่นต่อ\" ends where a space would set as few lines")]
    [InlineData("นี่คือแถวไพ่ ให้วางไพ่|เรียงลดลง สลับแดงกับดำ", 15,
        "\"นี่คือแถวไพ่ ให้วางไพ่|เรียงลดลง สลับแดงกับดำ\" ends where a space would set as few lines")]
    [InlineData("นี่คือแถวไพ่ ให้วางไพ่|เรียงลดลง สลับแดงกับดำ", 12, "")]
    [InlineData("スペードの5が、このマークの次の|カードです。", 16,
        "\"スペードの5が、このマークの次の|カードです。\" ends where \"、\" would set as few lines")]
    [InlineData("スペードの5が、|このマークの次のカードです。", 16, "")]
    [InlineData("勝利するとスターももらえます。アイテム、|カード、新しいランドに使えます。", 21,
        "\"勝利するとスターももらえます。アイテム、|カード、新しいランドに使えます。\" ends where \"。\" would set as few lines")]
    [InlineData("それぞれエースからキングまで揃えると|勝利です。", 18,
        "\"それぞれエースからキングまで揃えると|勝利です。\" leaves a short last line where other ends set as few")]
    [InlineData("それぞれエースから|キングまで揃えると勝利です。", 18, "")]
    [InlineData("パソコン上のセーブデータバックアップファイルを|見る", 23,
        "\"パソコン上のセーブデータバックアップファイルを|見る\" leaves a short last line that only weaker pauses would avoid")]
    [InlineData("ありがとうございます。|はい", 11, "")]
    [InlineData("パソコンのファイルを見る。|はい", 13, "")]
    [InlineData("Give up this game and deal a new|one?", 16,
        "\"Give up this game and deal a new|one?\" leaves a short last line where other ends set as few")]
    [InlineData("Give up this game and|deal a new one?", 16, "")]
    [InlineData("スペードの5が、この|マークの次のカードです。", 16,
        "\"スペードの5が、この|マークの次のカードです。\" ends where \"、\" would set as few lines")]
    [InlineData("スペードの5が、このマークの|次のカードです。", 23,
        "\"スペードの5が、このマークの次のカードです。\" takes 2 lines where 1 would do")]
    public void aLineThatEndsAtAWeakerPauseThanAsFewLinesAllowOrLeavesAShortLastLineIsNamed(string lines, float characters,
        string expected)
    {
        string text = lines.Replace("|", "");
        List<int> wraps = [];
        // Each bar already passed shifts the next by one, so wraps.Count is subtracted: ab|cd|e
        // has bars at 2 and 5, which become wraps 2 and 4 in abcde.
        for (int at = lines.IndexOf('|'); at >= 0; at = lines.IndexOf('|', at + 1))
            wraps.Add(at - wraps.Count);
        var widths = new LineWidths(new ApproximateTextMeasurer(), isBold: false, fontSize: 1);

        // A kanji counts as 0.96 wide at font size 1, so 16 characters give 15.37. The extra 0.01
        // keeps rounding from pushing out a line that fits exactly.
        var faults = LinePauses.faults(text, wraps, widths, characters * 0.96f + 0.01f);

        // No faults join to an empty string, so an empty expectation means the lines pass; several
        // must come in the expected order.
        Assert.Equal(expected, string.Join(", ", faults));
    }
}
