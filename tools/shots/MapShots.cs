/*
 * Builds each land model alone with a camera above it, without starting a game, and renders it in
 * proportion to its ground. Lines and labels are then drawn over that picture on a second surface.
 * One scale, in pixels per unit, serves the picture and the grid, so a mark lies on the place
 * whose coordinate it names.
 */
using SkiaSharp;

namespace Zemora.Tools;

/// <summary>Each land from straight above, under a grid of x and z: for placing things and laying out way points.</summary>
public sealed class MapShots : IShotSource
{
    /// <summary>
    /// Pixels along the longer side of a map.
    /// </summary>
    private const int SIDE = 1100;
    private const int GRID_STEP = 10;
    private const float EYE_HEIGHT = 100;

    public IEnumerable<Shot> shots => Content.files
        .Where(file => file.extension == ".yaml" && file.path.StartsWith("Models/Lands/", StringComparison.Ordinal))
        .Select(file => new Shot($"map-{file.name.ToLowerInvariant()}", studio => saveMap(studio, file), showsTexts: false));

    private static void saveMap(Studio studio, ContentFile file)
    {
        var model = Content.load<ModelFile>(file.path)!;
        // Without a ground core there is no area to frame, so no map is drawn.
        if (model.geometry.ground?.core is not { } area)
            return;

        new Node("Land").addComponent(new Terrain { model = model });
        // The area is flat: its Y is the world's z. The camera hangs over its centre, turned 90
        // degrees to look down, and its orthographic size is half the area's height.
        var camera = new Node("Camera").addComponent<Camera>();
        (camera.node.position, camera.node.euler) =
            (new Vector3(area.center.X, EYE_HEIGHT, area.center.Y), new Vector3(90, 0, 0));
        (camera.orthographic, camera.orthographicSize) = (true, area.height / 2);

        // An area of 200 by 100 gives 5.5 pixels per unit, and so a picture of 1100 by 550.
        float scale = SIDE / MathF.Max(area.width, area.height);
        using var view = studio.world.render(camera, (int)(area.width * scale), (int)(area.height * scale));
        using var surface = SKSurface.Create(view.Info);
        using var line = new SKPaint { Color = SKColors.Black.WithAlpha(50) };
        using var ink = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"));
        surface.Canvas.DrawImage(view, 0, 0, SKSamplingOptions.Default);
        // Lines of equal x run from the bottom edge up, which puts their labels at the bottom.
        foreach (int x in marks(area.min.X, area.max.X))
            rule($"{x}", new SKPoint((x - area.min.X) * scale, view.Height), new SKPoint(0, -view.Height));
        // Pixels count downwards while z grows upwards, so z is measured from the greatest: at 5.5
        // pixels per unit and a maximum of 50, z = 20 lies 165 pixels down.
        foreach (int z in marks(area.min.Y, area.max.Y))
            rule($"{z}", new SKPoint(0, (area.max.Y - z) * scale), new SKPoint(view.Width, 0));
        studio.save(surface.Snapshot());

        void rule(string label, SKPoint start, SKPoint length)
        {
            surface.Canvas.DrawLine(start, start + length, line);
            surface.Canvas.DrawText(label, start.X + 3, start.Y - 3, SKTextAlign.Left, font, ink);
        }
    }

    /// <summary>
    /// Yields the multiples of the step, with the upper end left out: -25 to 25 gives -20, -10, 0,
    /// 10, 20, but -20 to 20 stops at 10.
    /// </summary>
    private static IEnumerable<int> marks(float from, float to) =>
        Enumerable.Range((int)from, (int)(to - from)).Where(place => place % GRID_STEP == 0);
}
