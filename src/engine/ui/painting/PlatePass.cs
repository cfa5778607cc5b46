namespace Zemora.Engine;

/// <summary>
/// Finds the texts on show whose letters run outside the plate, bubble or button painted behind them: the last image painted
/// before the text that lies under the middle of its letters. It is asked by tools, never in a frame.
/// </summary>
internal static class PlatePass
{
    // The room of a line is already slack around its letters, so it may leave its plate by no more than a rounding error.
    private const float ROUNDING = 0.5f;

    // Fainter than this an image is a tint or a shine over its plate, not a plate.
    private const float PLATE_ALPHA = 0.3f;

    public static List<(Text text, Graphic plate)> find(IEnumerable<Canvas> canvasesBackToFront)
    {
        var painted = PaintedLayers.of(canvasesBackToFront);
        List<(Text, Graphic)> found = [];
        foreach (var lines in painted.inks.GroupBy(ink => ink.text))
        {
            var letters = lines.Select(line => line.area).Aggregate(union);
            int order = lines.Min(line => line.order);
            var plate = painted.layers.LastOrDefault(layer =>
                layer.order < order && isPlate(layer) && layer.area.contains(letters.center));
            if (plate.graphic != null && lines.Any(line => !holds(plate, line.room, 0, ROUNDING) || !holds(plate, line.area, plate.radius, PaintedLayers.TOLERANCE)))
                found.Add((lines.Key, plate.graphic));
        }
        return found;
    }

    // What holds a text stretches to its size: a rectangle or a sliced sprite. A picture, an icon or rays behind a text are not
    // its plate, nor is a bar filled only in part.
    private static bool isPlate(in PaintedLayers.Layer layer) =>
        layer is { graphic: Image { sprite: null or { isSliced: true } } image, alpha: >= PLATE_ALPHA, isAdditive: false }
        && (image.fill == eFill.None || image.fillAmount >= 1)
        && image.staysInRect;

    // Letters that touch their plate's edge look cut off, so a line keeps its room above and below within the plate. Only the
    // letters themselves must keep clear of its rounded corners.
    private static bool holds(in PaintedLayers.Layer plate, Rect line, float rounding, float tolerance)
    {
        var area = plate.area;
        float radius = Math.Min(rounding, Math.Min(area.width, area.height) / 2);
        var innerMin = area.min + new Vector2(radius);
        var innerMax = Vector2.Max(innerMin, area.max - new Vector2(radius));
        Vector2[] corners = [line.min, line.max, new(line.x, line.max.Y), new(line.max.X, line.y)];
        return Array.TrueForAll(corners, corner =>
            Vector2.Distance(corner, Vector2.Clamp(corner, innerMin, innerMax)) <= radius + tolerance);
    }

    private static Rect union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.min, b.min);
        return new Rect(min, Vector2.Max(a.max, b.max) - min);
    }
}
