namespace Zemora.Engine.Tests;

public sealed class TextTests : UiTest
{
    [Theory]
    [InlineData("one two seven", 180, "one two|seven")]
    [InlineData("a\n\nb", 180, "a|b")]
    [InlineData("aaaaaaaaaa", 140, "aaaaaa|aaaa")]
    [InlineData("ab", 1, "a|b")]
    [InlineData("ゲームだ。勝つ", 160, "ゲーム|だ。勝つ")]
    [InlineData("게임에서 이기면", 220, "게임에서|이기면")]
    [InlineData("ชนะเกมเพื่อรับ", 170, "ชนะเกม|เพื่อรับ")]
    [InlineData("カードをクリックするか、ドラッグして動かしましょう。", 880, "カードをクリックするか、|ドラッグして動かしましょう。")]
    [InlineData("クリックしてください。", 360, "クリック|してください。")]
    [InlineData("スペードの5が、このマークの次のカードです。", 400, "スペードの5が、|このマークの|次のカードです。")]
    [InlineData("それぞれエースからキングまで揃えると勝利です。", 400, "それぞれエースから|キングまで|揃えると勝利です。")]
    [InlineData("裏向きのカードを混ぜます。", 360, "裏向きのカードを|混ぜます。")]
    [InlineData("広告を見て21ハートをもらいましょう。", 480, "広告を見て21ハートを|もらいましょう。")]
    [InlineData("最後までご覧ください。", 360, "最後まで|ご覧ください。")]
    [InlineData("それ以外は読み込みました。", 360, "それ以外は|読み込みました。")]
    [InlineData("ありがとう\u200Bございます", 300, "ありがとう\u200B|ございます")]
    [InlineData("全部で52枚", 170, "全部で|52枚")]
    [InlineData("星星36颗", 130, "星星|36颗")]
    [InlineData("หัวใจ 36 ดวง", 160, "หัวใจ|36 ดวง")]
    [InlineData("ต่อไปคุณลากไพ่ได้ด้วย", 190, "ต่อไปคุณ|ลากไพ่|ได้ด้วย")]
    [InlineData("หัวใจ/ดาว", 120, "หัวใจ/|ดาว")]
    [InlineData("ในแถวไพ่ ให้วางไพ่เรียงลดลง แดงบนดำ และดำบนแดง", 600, "ในแถวไพ่ ให้วางไพ่เรียงลดลง|แดงบนดำ และดำบนแดง")]
    [InlineData("勝利するとスターももらえます。アイテム、カード、新しいランドに使えます。", 860,
        "勝利するとスターももらえます。|アイテム、カード、新しいランドに使えます。")]
    [InlineData("52枚のカードをすべて4つの組札に移すと勝利です。", 800, "52枚のカードをすべて|4つの組札に移すと勝利です。")]
    [InlineData("スーパー", 140, "スー|パー")]
    [InlineData("Scenes/Start.yaml", 300, "Scenes/|Start.yaml")]
    [InlineData("(Scenes/Start.yaml) ./run", 300, "(Scenes/|Start.yaml)|./run")]
    public void linesBreakWhereTheScriptAllows(string words, float width, string expected)
    {
        showText(words, width, 500);

        Assert.Equal(expected, string.Join('|', paintedRuns().Select(run => run.text)));
    }

    [Fact]
    public void aJapaneseLineThatCouldOnlyStartWithAParticleShrinksTheTextUntilTheParticleFitsBeforeIt()
    {
        var text = showText("スタースターをもらう", 250, 500);
        text.minFontSize = 30;

        Assert.Equal("スタースターを|もらう", string.Join('|', paintedRuns().Select(run => run.text)));
        Assert.InRange(text.drawnFontSize, 30, 38);
    }

    [Fact]
    public void colourSpansNestAndOtherBracketsAreLeftAlone()
    {
        showText("a<color=#FF0000>b<color=#00FF00>c</color>d</color><e></color>", 900, 100);

        Color red = new(1, 0, 0), green = new(0, 1, 0);
        Assert.Equal([("a", Color.white), ("b", red), ("c", green), ("d", red), ("<e>", Color.white)], paintedRuns());
    }

    [Fact]
    public void aTextShrinksToFitAndIsReportedWhenItsSmallestSizeDoesNot()
    {
        var text = showText("aaaaaaaaaa", 190, 50);
        text.minFontSize = 30;
        Assert.InRange(text.drawnFontSize, 30, 34);
        Assert.Empty(Ui.overflowingTexts());

        text.text += text.text;
        Assert.Equal(30, text.drawnFontSize);
        Assert.Equal([text], Ui.overflowingTexts());
    }

    [Fact]
    public void aNodeShownFromTheNextFrameIsLeftOutOfTheFrameItWasAddedIn()
    {
        showText("before", 900, 100);
        var late = Node.parseTemplate("{Text: {text: after}, rect: {size: [900, 100]}}").clone(canvas);
        late.addComponent(new ShownFromNextFrame());
        Ui.layOut(late);
        Assert.Equal(["before"], paintedRuns().Select(run => run.text));

        host.step();
        Assert.Equal(["before", "after"], paintedRuns().Select(run => run.text));
    }

    [Theory]
    [InlineData("Tip, Banner", TIP, BANNER)]
    [InlineData("Tip, Banner", TIP, "Dimmer: {rect: {size: [1000, 200]}, Image: {color: black 60%}}", BANNER)]
    [InlineData("", TIP, "Panel: {rect: {size: [1000, 200]}, Image: {color: white}}", BANNER)]
    [InlineData("", TIP, "Banner: {rect: {size: [1000, 60]}, CanvasGroup: {alpha: 0.02}, Text: {text: Mission complete}}")]
    [InlineData("", TIP, "Banner: {rect: {size: [1000, 60]}, Text: {text: Mission complete, align: right}}")]
    [InlineData("", TIP, "List: {rect: {position: [0, 300], size: [1000, 60]}, Mask: {}, children: {" +
        "Banner: {rect: {position: [0, -300], size: [1000, 60]}, Text: {text: Mission complete}}}}")]
    public void textsOverOneAnotherAreFoundUnlessSomethingSolidLiesBetweenOrOneCannotBeSeen(string expected, params string[] layers)
    {
        show("children:\n" + string.Concat(layers.Select(layer => $"  {layer}\n")));

        Assert.Equal(expected, string.Join(", ", Ui.overlappingTexts().Select(pair => $"{pair.below.node.name}, {pair.above.node.name}")));
    }

    [Theory]
    [InlineData("one two seven", 180, "")]
    [InlineData("aaaaaaaaaa", 140, "aaaaaa|aaaa")]
    [InlineData("ゲームだ。勝つ", 160, "")]
    [InlineData("だ。", 1, "だ|。")]
    [InlineData("게임에서 이기면", 220, "")]
    [InlineData("게임에서", 80, "게임|에서")]
    [InlineData("ชนะเกมเพื่อรับ", 170, "")]
    [InlineData("ชนะเกม", 40, "ช|นะเกม, ชนะเก|ม")]
    [InlineData("ありがとうございます", 200, "ありがとう|ございます")]
    [InlineData("カードを混ぜます。", 120, "カード|を混ぜます。, カードを混ぜま|す。")]
    [InlineData("受け取る", 100, "受け|取る")]
    [InlineData("52枚", 60, "52|枚")]
    [InlineData("หัวใจ 36 ดวง", 100, "36 |ดวง")]
    [InlineData("ไดรเวอร์กราฟิก", 100, "ไดร|เวอร์กราฟิก, ไดรเวอร์กราฟิ|ก")]
    [InlineData("Scenes/Start.yaml", 300, "")]
    public void aWordThatWrappingTearsIsNamedByTheRuleOfItsScript(string words, float width, string expected)
    {
        showText(words, width, 500);

        Assert.Equal(expected, string.Join(", ", Ui.textsWithCutWords().Select(cut => cut.word)));
    }

    [Theory]
    [InlineData("", "Click a card", 400, 80, "")]
    [InlineData("Label", "Click a card to move it", 400, 80, "")]
    [InlineData("", "Click a card to move it", 400, 112, "")]
    [InlineData("Label", "aaaaaaaaaa", 226, 64, "cornerRadius: 32")]
    [InlineData("", "aaaaaaaaaa", 226, 64, "")]
    [InlineData("Label", "aaaaaaaaaa", 226, 64, "sprite: Sprites/Plate")]
    [InlineData("", "aaaaaaaaaa", 226, 64, "sprite: Sprites/Plate, borderScale: 0.5")]
    [InlineData("", "aaaaaaaaaa", 226, 64, "sprite: Sprites/Ribbon")]
    public void lettersThatRunOutsideThePlateBehindThemAreNamedWithThePlate(
        string expected, string words, float width, float height, string plate)
    {
        show($"children: {{Plate: {{rect: {{size: [{width}, {height}]}}, Image: {{color: black 40%, {plate}}}, children: {{" +
            $"Shine: {{rect: {{size: [40, 40]}}, Image: {{color: white 20%}}}}, " +
            $"Label: {{rect: {{size: [{width}, 0]}}, Text: {{text: \"{words}\", fitHeight: true}}}}}}}}}}");

        Assert.Equal(expected, string.Join(", ", Ui.textsOutsidePlates().Select(found => found.text.node.name)));
        Assert.All(Ui.textsOutsidePlates(), found => Assert.Equal("Plate", found.plate.node.name));
    }

    [Fact]
    public void lettersThatReachAboveTheRoomOfTheirLineDoNotFitTheirBox()
    {
        var text = showText("ข้าม", 300, 40);
        Assert.Empty(Ui.overflowingTexts());

        host.textMeasurer = new TallMarks();
        text.text = "ข้ามไป";
        Assert.Equal([text], Ui.overflowingTexts());
    }

    private const string TIP = "Tip: {rect: {size: [1000, 60]}, Text: {text: Click a card}}";
    private const string BANNER = "Banner: {rect: {size: [1000, 60]}, Text: {text: Mission complete}}";

    private static List<(string text, Color color)> paintedRuns()
    {
        var painter = new RecordingPainter();
        Ui.paint(painter);
        return painter.runs;
    }

    private Text showText(string words, float width, float height)
    {
        var text = show("Text: {}").getComponent<Text>()!;
        (text.text, text.node.rect.size) = (words, new Vector2(width, height));
        return text;
    }

    // Marks stacked above a letter, as Thai and Vietnamese have, reach far over the capitals.
    private sealed class TallMarks : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer m_widths = new();

        public float measure(ReadOnlySpan<char> text, bool isBold) => m_widths.measure(text, isBold);

        public (float above, float below) reach(ReadOnlySpan<char> text, bool isBold) => (1.4f, 0.15f);
    }
}
