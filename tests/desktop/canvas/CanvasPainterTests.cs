/*
 * Paints small templates into a bitmap without a window and checks the pixels, and asks the text
 * shaper about widths, missing letters and chosen faces. The drawing tests go through paint, which
 * builds the nodes on a canvas, steps the host once and draws at a quarter of the screen's size.
 * The host and the shaper belong to the test instance and are disposed with it.
 */
using SkiaSharp;

namespace Zemora.Desktop.Tests;

public sealed class CanvasPainterTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly TextShaper m_shaper = new();

    // The kit's buttons carry components of the game.
    static CanvasPainterTests() => GameAssemblies.include();

    public void Dispose()
    {
        m_host.Dispose();
        m_shaper.Dispose();
    }

    /// <summary>The expected corners are top left, top right, bottom right and bottom left: Red, Gray or nothing.</summary>
    [Theory]
    [InlineData("Image: {color: FF0000}", "RRRR")]
    [InlineData("Image: {sprite: Sprites/Kit/Rounded, color: FF0000, grayScale: 1}", "GGGG")]
    [InlineData("Image: {sprite: Sprites/Kit/Rounded, color: FF0000, fill: vertical, fillAmount: 0.5}", "..RR")]
    [InlineData("Image: {sprite: Sprites/Kit/Circle, color: FF0000, fill: horizontal, fillAmount: 0.5}", "R..R")]
    [InlineData("Image: {sprite: Sprites/Kit/Circle, color: FF0000, fill: radial, fillAmount: 0.25}", ".R..")]
    [InlineData("rotation: [0, 180, 0], Image: {color: FF0000, fill: horizontal, fillAmount: 0.5}", ".RR.")]
    [InlineData("rotation: [0, 0, 90], Image: {color: FF0000, fill: horizontal, fillAmount: 0.5}", "..RR")]
    [InlineData("children: {Mask: {rect: {anchor: topLeft, size: 200}, Mask: {}, "
        + "children: {Red: {rect: {size: 900}, Image: {color: FF0000}}}}}", "R...")]
    public void imagesAreTintedFilledTurnedAndMasked(string yaml, string expected)
    {
        using var picture = paint($"{{rect: {{size: 400}}, {yaml}}}");

        // A size of 400 is 100 pixels here, and the points lie 25 pixels either way from (135,
        // 240), in the middle of each quadrant of a shape centred there. A horizontal fill of 0.5
        // covers the left half, giving R..R; turned by 180 degrees about the vertical axis it
        // gives .RR. instead.
        Assert.Equal(expected, $"{at(110, 215)}{at(160, 215)}{at(160, 265)}{at(110, 265)}");

        // Pure red is tried before the gray test, which compares only red with blue. Any other
        // colour becomes a question mark, which no case expects, so it fails.
        char at(int x, int y) => picture.GetPixel(x, y) switch
        {
            { Alpha: 0 } => '.',
            { Red: 255, Green: 0, Blue: 0 } => 'R',
            var color => color.Red == color.Blue ? 'G' : '?',
        };
    }

    [Theory]
    [InlineData("Solitaire")]
    [InlineData("게임 ゲーム")]
    [InlineData("ชนะเกม")]
    [InlineData("खेल जीतें")]
    public void textIsDrawnAsWideAsItIsMeasured(string words)
    {
        using var picture = paint($"{{rect: {{size: 1000}}, Text: {{text: {words}, fontSize: 120}}}}");

        // The pixels are stored row by row, so the index modulo the width is the column.
        var inked = picture.Pixels.Index().Where(each => each.Item.Alpha > 0).Select(each => each.Index % picture.Width).ToList();
        // The measure is scaled by the font size of 120 and then by the quarter scale of the
        // picture: a measure of 4 stands for 120 pixels. If nothing was drawn, Max throws and the
        // test fails as well.
        Assert.InRange((inked.Max() - inked.Min()) / (m_shaper.measure(words, isBold: true) * 120 / 4), 0.9, 1.05);
    }

    [Theory]
    [InlineData("ja", "ゲームに勝つ 遊")]
    [InlineData("zh-Hant", "贏得遊戲")]
    [InlineData("ko", "게임")]
    [InlineData("th", "ชนะเกมติดกัน")]
    [InlineData("hi", "लगातार खेल")]
    [InlineData("vi", "Ván mới liên tiếp")]
    [InlineData("ru", "Новая игра «Ёж»")]
    [InlineData("tr", "Şanslı kartlar ğ")]
    public void everyLanguagesLettersHaveAFontAndAPrivateSignHasNone(string language, string words)
    {
        // The language is static state, so each case sets it before it asks the shaper.
        Text.language = language;

        Assert.Empty(m_shaper.missingLetters(words));
        // U+E000 is a private use character; finding it reported shows that the empty result above
        // is not just a check that finds nothing.
        Assert.Equal([new System.Text.Rune(0xE000)], m_shaper.missingLetters($"{words}\uE000"));
    }

    // Digits, punctuation and spaces take the face of the language's letters, so that none stands out lighter among them.
    [Theory]
    [InlineData("ru", "Красная 6 ложится на чёрную 7. Нажми на неё!", "Noto Sans")]
    [InlineData("ru", "x 3", "Noto Sans")]
    [InlineData("ja", "カードを7枚、Undoで戻す!", "Noto Sans CJK JP")]
    [InlineData("ko", "카드 7장 (x 3)!", "Noto Sans CJK KR")]
    [InlineData("zh-Hant", "贏得 3 局!", "Noto Sans CJK TC")]
    [InlineData("th", "หัวใจ 36 ดวง!", "Noto Sans Thai, Noto Sans")]
    [InlineData("hi", "10 को चलाने के लिए!", "Noto Sans Devanagari")]
    [InlineData("hi", "Undo: 10 को", "Noto Sans, Noto Sans Devanagari")]
    [InlineData("de", "Klicke 7 Karten!", "Quicksand")]
    [InlineData("vi", "Ván mới 7 liên tiếp!", "Quicksand")]
    public void aTextIsSetInTheFaceOfItsLanguagesLetters(string language, string words, string faces)
    {
        Text.language = language;

        foreach (bool isBold in (bool[])[true, false])
            Assert.Equal(faces, string.Join(", ", m_shaper.facesOf(words, isBold).Distinct()));
    }

    [Fact]
    public void ourPngFilesAndSkiasAreTheSamePictures()
    {
        using var picture = paint("include: Templates/Kit/Sampler");
        using var theirs = picture.Encode(SKEncodedImageFormat.Png, 100);

        // Each decoder reads the other's file: Skia's goes through Texture, and what Texture
        // encodes goes back through Skia.
        var texture = Texture.decodePng(theirs.AsSpan());
        using var ours = SKBitmap.Decode(texture.encodePng());

        Assert.Equal(picture.Pixels, ours.Pixels);
        // Texture rows count from the bottom, so row 12 from the top is Height - 1 - 12, which is
        // Height - 13.
        Assert.Equal(picture.GetPixel(135, 12).Red, Color.toByte(texture.getPixel(135, picture.Height - 13).r));
        // A file cut off after 200 bytes must be refused, not decoded in part.
        Assert.Throws<InvalidDataException>(() => Texture.decodePng(theirs.AsSpan()[..200]));
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it.
    /// </summary>
    private SKBitmap paint(string yaml)
    {
        // Set before the step, so that the layout measures text with the same shaper that draws
        // it.
        m_host.textMeasurer = m_shaper;
        Node.parseTemplate(yaml).clone(new Node("Canvas").addComponent<Canvas>().node);
        m_host.step();

        var picture = new SKBitmap(Screen.WIDTH / 4, Screen.HEIGHT / 4);
        using var canvas = new SKCanvas(picture);
        using var painter = new CanvasPainter(m_shaper);
        // Cleared to transparent, which lets the tests tell unpainted pixels by an alpha of 0.
        canvas.Clear();
        painter.paint(canvas, picture.Info.Rect);
        return picture;
    }
}
