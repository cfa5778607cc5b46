namespace Zemora.Engine.Tests;

/// <summary>
/// A text far longer than any of the game's own, as a damaged file can put into a message: setting it costs in proportion to
/// its length, whatever the script, so that a long one neither wedges the game nor fills its memory.
/// </summary>
public sealed class LongTextTests
{
    public enum eScript { OneWord, Words, Thai, Japanese, JapaneseAroundLatin }

    // Letters measured for each letter of the text, at most, whatever its length. A Thai or Japanese line is measured from each
    // place where it may begin to each where it may end, but no line is measured with the rest of the text after it, which
    // cost more for each letter the longer the text: 1,600 for 160,000 letters of words.
    private const int MOST_MEASURED_A_LETTER = 400;

    [Theory]
    [InlineData(eScript.OneWord)]
    [InlineData(eScript.Words)]
    [InlineData(eScript.Thai)]
    [InlineData(eScript.Japanese)]
    [InlineData(eScript.JapaneseAroundLatin)]
    public void settingALongTextMeasuresEachLetterAFewTimesWhateverItsLength(eScript script)
    {
        var measurer = new CountingMeasurer();
        var widths = new LineWidths(measurer, isBold: false, fontSize: 16);
        foreach (int length in (int[])[5_000, 40_000, 160_000])
        {
            string text = textOf(script, length);
            List<int> ends = [];
            measurer.measured = 0;
            LineBreaks.lineEnds(text, 0, text.Length, 384, widths, ends, out _);

            Assert.Equal(text.Length, ends[^1]);
            Assert.True(ends.Count > text.Length / 100, $"{ends.Count} lines for {text.Length} letters");
            Assert.True(measurer.measured <= (long)MOST_MEASURED_A_LETTER * text.Length,
                $"{measurer.measured} letters measured to set {text.Length} of {script}");
        }
    }

    [Fact]
    public void aLabelOfAVeryLongTextIsSetWithinSeconds()
    {
        using var host = new HeadlessHost();
        var canvas = new Node("Canvas");
        canvas.addComponent<Canvas>();
        var text = Node.parseTemplate("Text: {}").clone(canvas).getComponent<Text>()!;
        (text.text, text.node.rect.size) = (textOf(eScript.JapaneseAroundLatin, 300_000), new Vector2(900, 600));

        var time = System.Diagnostics.Stopwatch.StartNew();
        host.step();
        Assert.True(text.drawnFontSize > 0);
        Assert.True(time.Elapsed < TimeSpan.FromSeconds(2), $"300,000 letters took {time.Elapsed}");
    }

    private static string textOf(eScript script, int length)
    {
        string piece = script switch
        {
            eScript.OneWord => "a",
            eScript.Words => "seven words in a row ",
            eScript.Thai => "ต่อไปคุณลากไพ่ได้ด้วย ",
            eScript.Japanese => "カードをクリックするか、ドラッグして動かしましょう。",
            _ => "",
        };
        if (script == eScript.JapaneseAroundLatin)
            return "ファイルが壊れています（" + new string('a', length) + "）。";
        var text = new System.Text.StringBuilder(length + piece.Length);
        while (text.Length < length)
            text.Append(piece);
        return text.ToString(0, length);
    }

    // Counts what it is asked to measure; each letter is as wide as the game's guess.
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer m_widths = new();

        public long measured;

        public float measure(ReadOnlySpan<char> text, bool isBold)
        {
            measured += text.Length;
            return m_widths.measure(text, isBold);
        }

        public (float above, float below) reach(ReadOnlySpan<char> text, bool isBold) => m_widths.reach(text, isBold);
    }
}
