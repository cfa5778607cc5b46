/*
 * Checks what reaches the screen by rendering small scenes through a Studio and reading pixels
 * back. One test saves a single shot as a picture and looks at the colours of chosen points. The
 * other stays inside the shot's callback, grabs one frame after another, and compares a frame
 * drawn over the stored backdrop with the same frame drawn whole. Both build their scene in that
 * callback, after the studio's world has been set up.
 */
using SkiaSharp;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class WorldRendererTests
{
    private const int WIDTH = 108;
    /// <summary>
    /// Near and Far lie equally far off the axis, since 3 / 10 equals 30 / 100, and so show equally
    /// large. At depth 100 the fog, which runs from 50 to 150, covers half of Far and turns its red
    /// into (128, 0, 128). Layer 9 is hidden from the main camera and is what Eye draws. At 400
    /// units Eye's 400 pixels span 800 units, so the plate fills -750 to -550 and leaves Behind to
    /// show at -790.
    /// </summary>
    private const string SCENE = """
        children:
          Camera: {Camera: {fieldOfView: 90, hiddenLayers: [9]}}
          Air: {Atmosphere: {fogColor: 0000FF, fogStart: 50, fogEnd: 150, sky: {horizon: 00FFFF, zenith: 00FFFF}}}
          Near: {position: [-3, -2, 10]}
          Far: {position: [30, -20, 100], scale: [-10, 10, 10]}
          Canvas:
            Canvas:
            children:
              Behind: {rect: {position: [0, -700], size: 400}, Image: {color: FFFFFF}}
              View: {rect: {position: [0, -700], size: 400}, CameraView: {camera: Eye}}
              InFront: {rect: {position: [0, -620], size: 40}, Image: {color: 000000}}
              Eye:
                layer: 9
                Camera: {isPreview: true, layers: [9], fieldOfView: 90}
                children:
                  Preview: {position: [0, 100, 400], scale: 200}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aFrameShowsSkyFogAndAPreviewInTheOrderOfTheInterface(bool isMultisampled)
    {
        // Disposal runs in reverse order, so the studio is gone before the folder that holds its
        // pictures is.
        using var folder = new TemporaryFolder();
        using var studio = new Studio(folder.path, WIDTH);
        studio.world.isMultisampled = isMultisampled;

        Assert.True(studio.take(new Shot("frame", _ =>
        {
            var scene = Node.parseTemplate(SCENE).clone();
            var plate = ModelFile.parse("parts: ['box FF0000 size=2,2,.01 glow']");
            foreach (var node in scene.subtree().Where(node => node.name is "Near" or "Far" or "Preview"))
                node.addComponent(new MeshRenderer { model = plate });
        })));

        using var frame = SKBitmap.Decode(Path.Combine(folder.path, "frame.png"));
        expect(0, 900, SKColors.Cyan);
        expect(-288, -192, SKColors.Red);
        expect(288, -192, new SKColor(128, 0, 128));
        expect(0, -700, SKColors.Red);
        expect(0, -790, SKColors.White);
        expect(0, -620, SKColors.Black);

        // In reference pixels from the middle of the screen, y up.
        void expect(int x, int y, SKColor color)
        {
            // One ratio serves both axes because pixels are square. Multiplying before dividing
            // keeps the integer division from cutting the ratio itself down to zero.
            var found =
                frame.GetPixel((Screen.WIDTH / 2 + x) * WIDTH / Screen.WIDTH, (Screen.HEIGHT / 2 - y) * WIDTH / Screen.WIDTH);
            // The differences of the three channels are summed, so rounding may cost at most 5
            // steps in all.
            int difference =
                Math.Abs(found.Red - color.Red) + Math.Abs(found.Green - color.Green) + Math.Abs(found.Blue - color.Blue);
            Assert.True(difference < 6, $"At {x}, {y} it is {found}, not {color}.");
        }
    }

    [Fact]
    public void aStillCameraDrawsOverACopyOfWhatStandsStillAndTheFrameIsTheSameAsOneDrawnWhole()
    {
        const string LAND = """
            children:
              Camera: {Camera: {fieldOfView: 60}}
              Air: {Atmosphere: {fogColor: 0000FF, fogStart: 50, fogEnd: 150, sky: {horizon: 00FFFF, zenith: 00FFFF}}}
              Ground: {position: [0, -3, 20], scale: 8}
              Post: {position: [2, 0, 14]}
              Sheep: {position: [-2, 0, 16]}
            """;
        using var folder = new TemporaryFolder();
        using var studio = new Studio(folder.path, WIDTH);
        studio.world.isMultisampled = false;
        var moves = new List<string>();

        Assert.True(studio.take(new Shot("still", _ =>
        {
            var scene = Node.parseTemplate(LAND).clone();
            // Names must be unique within the scene, as ToDictionary throws on a duplicate.
            var nodes = scene.subtree().ToDictionary(node => node.name);
            nodes["Ground"].addComponent(new MeshRenderer { model = ModelFile.parse("parts: ['box 40A040 size=4,.2,4 round=.05']") });
            nodes["Post"].addComponent(new MeshRenderer { model = ModelFile.parse("parts: ['box FFFFFF size=1,3,1']") });
            nodes["Sheep"].addComponent(new MeshRenderer { model = ModelFile.parse("parts: ['ball FFE0C0 size=2 sides=6']") });
            var camera = nodes["Camera"];

            // The sheep wanders while the rest settles; then the post is moved too.
            for (int frame = 0; frame < 70; frame++)
            {
                nodes["Sheep"].position = new Vector3(-2 + MathF.Sin(frame) * 0.5f, 0, 16);
                grab().Dispose();
            }
            // The last offset was sin(69) * 0.5, about -0.06, so this moves the sheep once more
            // and it is still a moving thing in the compared frame.
            nodes["Sheep"].position = new Vector3(-2, 0, 16);
            compareWithWhole("the sheep over the still land");

            // Back on a backdrop that holds the post where it stood.
            grab().Dispose();
            grab().Dispose();
            nodes["Post"].position = new Vector3(3, 0, 14);
            compareWithWhole("the post that has just moved");

            void compareWithWhole(string what)
            {
                using var onBackdrop = grab();
                Assert.True(studio.world.wasOnBackdrop, $"{what} was drawn whole");
                // A camera that has only just come to rest draws the frame whole.
                camera.position += Vector3.UnitX;
                grab().Dispose();
                // Out from 0 by one and back is exact in floating point, so both pictures are
                // taken from the very same place.
                camera.position -= Vector3.UnitX;
                using var whole = grab();
                Assert.False(studio.world.wasOnBackdrop);
                Assert.Equal(0, countDifferentPixels(onBackdrop, whole));
            }

            SKBitmap grab()
            {
                // The image is released once its pixels are in the bitmap, which the caller must
                // dispose.
                using var image = studio.grab();
                return SKBitmap.FromImage(image);
            }
        })));
    }

    /// <summary>
    /// Compares exactly, with no tolerance. Both pictures must have the same size, as the first
    /// alone sets the bounds.
    /// </summary>
    private static int countDifferentPixels(SKBitmap a, SKBitmap b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
                count += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
        }
        return count;
    }
}
