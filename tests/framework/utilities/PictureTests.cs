/*
 * Checks what ends up on the screen: textures sampled into dots, canvas and camera fitted to the
 * screen's shape, and the frame rate label. Expected values are worked out by hand from small
 * inputs, and components that act per frame are stepped through the host before they are read.
 */
namespace Tavlib.Tests;

public class PictureTests : FrameworkTest
{
    [Theory]
    [InlineData(ImageFilterMode.Nearest, 4, 2, new[] { 0, 20, 80, 100 })]
    [InlineData(ImageFilterMode.Average, 4, 2, new[] { 0, 15, 60, 75 })]
    [InlineData(ImageFilterMode.Biliner, 2, 4, new[] { 0, 5, 10, 10, 20, 25, 30, 30, 40, 45, 50, 50, 40, 45, 50, 50 })]
    public void aPictureIsSampledToDotsFromTheBottomRowUp(ImageFilterMode filter, int from, int to, int[] reds)
    {
        var ramp = new Texture(from, from);
        // Red tells where a pixel came from: 100 is column 2, row 2. Nearest takes that pixel
        // itself; Average gives 75, the mean of 50, 60, 90 and 100 around it.
        for (int i = 0; i < from * from; i++)
            ramp.setPixel(i % from, i / from, Color.fromBytes((byte)(i % from * 10 + i / from * 40), 0, 0));

        Assert.Equal(reds, sample(isFlipped: false));
        // Flipping reverses the order of rows, not of columns, so the top row comes first and
        // still reads left to right.
        Assert.Equal(reds[^to..], sample(isFlipped: true).Take(to));

        IEnumerable<int> sample(bool isFlipped) =>
            Texture2DotColor.ConvertTexture2Dots(new Sprite(ramp), to, to, filter, isFlipped)!
                .Select(dot => (int)Color.toByte(dot.r));
    }

    [Theory]
    [InlineData(2340, 0, 12.19f)]
    [InlineData(2160, 0, 11.25f)]
    [InlineData(1440, 1, 10)]
    public void aTallScreenMatchesTheWidthAndWidensTheCamera(int height, float match, float orthographicSize)
    {
        var root = Node.parseTemplate("""
            CanvasScaler: {}
            Camera: {orthographic: true}
            AutoReferenceResolutionMatch: {}
            AutoOrthographicSizeMatch: {m_mainCanvasScaler: .}
            """).clone();
        root.getComponent<AutoReferenceResolutionMatch>()!.setMatch(new Vector2(1080, height));
        // Tall screens keep a half width of 5.625 units: 5.625 × 2340 / 1080 is 12.19. At 1440
        // that would give 7.5, but the size stays at 10.
        root.getComponent<AutoOrthographicSizeMatch>()!.setMatch(new Vector2(1080, height));

        Assert.Equal(match, root.getComponent<CanvasScaler>()!.match);
        Assert.Equal(orthographicSize, root.getComponent<Camera>()!.orthographicSize, 0.01f);
    }

    [Fact]
    public void aScalerCoversTheScreenWithTheReferenceSideItMatches()
    {
        var root = Node.parseTemplate("CanvasScaler: {referenceResolution: [720, 960], match: 1}").clone();
        host.step();

        // Matching the height keeps 960 units at scale 2, and the width becomes 1080 / 2 = 540
        // instead of the reference 720.
        Assert.Equal((new Vector2(540, 960), new Vector3(2)), (root.rect.size, root.localScale));
    }

    [Fact]
    public void theFrameRateSettlesInTheTopLeftCornerAndGoesWithItsComponent()
    {
        var display = new Node("Display").addComponent<FPSDisplay>();
        host.step(100, seconds: 0.02f);
        var label = Assert.Single(Node.findComponents<Text>());

        // The expected number is formatted here too, so its decimal sign follows the current
        // culture.
        Assert.Equal(($"{20:0.0} ms (50 fps)", 38), (label.text, label.fontSize));
        Assert.Equal(new Vector2(0, Screen.HEIGHT), CanvasSpace.localToScreen(label.node, Vector2.Zero));
        display.enabled = false;
        host.step();
        Assert.Empty(Node.findComponents<Text>());
    }
}
