using SkiaSharp;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class WorldRendererTests
{
    private const int WIDTH = 108;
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
            var found =
                frame.GetPixel((Screen.WIDTH / 2 + x) * WIDTH / Screen.WIDTH, (Screen.HEIGHT / 2 - y) * WIDTH / Screen.WIDTH);
            int difference =
                Math.Abs(found.Red - color.Red) + Math.Abs(found.Green - color.Green) + Math.Abs(found.Blue - color.Blue);
            Assert.True(difference < 6, $"At {x}, {y} it is {found}, not {color}.");
        }
    }
}
