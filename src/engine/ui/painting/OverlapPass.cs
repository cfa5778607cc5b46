namespace Zemora.Engine;

/// <summary>
/// Finds the texts on show whose letters lie over one another with nothing solid painted between them, so that neither can be
/// read. It is asked by tools, never in a frame.
/// </summary>
internal static class OverlapPass
{
    // At least this opaque, a graphic hides what was painted below it.
    private const float SOLID_ALPHA = 0.95f;

    public static List<(Text below, Text above)> find(IEnumerable<Canvas> canvasesBackToFront)
    {
        var painted = PaintedLayers.of(canvasesBackToFront);
        var solids = painted.layers.Where(layer => layer.alpha >= SOLID_ALPHA && !layer.isAdditive && layer.graphic.staysInRect)
            .ToList();

        List<(Text, Text)> found = [];
        var inks = painted.inks;
        for (int i = 0; i < inks.Count; i++)
        {
            for (int j = i + 1; j < inks.Count; j++)
            {
                if (inks[i].text == inks[j].text || found.Contains((inks[i].text, inks[j].text)))
                    continue;
                if (PaintedLayers.intersect(inks[i].area, inks[j].area) is
                    { width: > PaintedLayers.TOLERANCE, height: > PaintedLayers.TOLERANCE } shared
                    && !isHiddenBetween(solids, shared, inks[i].order, inks[j].order))
                {
                    found.Add((inks[i].text, inks[j].text));
                }
            }
        }
        return found;
    }

    private static bool isHiddenBetween(List<PaintedLayers.Layer> solids, Rect area, int belowOrder, int aboveOrder) =>
        solids.Exists(solid => solid.order > belowOrder && solid.order < aboveOrder && PaintedLayers.contains(solid.area, area));
}
