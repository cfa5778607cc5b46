namespace Zemora.Engine;

/// <summary>
/// Walks the canvases in the order that painting does, and finds the texts on show whose letters lie over one another with
/// nothing solid painted between them, so that neither can be read. It is asked by tools, never in a frame.
/// </summary>
internal static class OverlapPass
{
    private const float INVISIBLE_ALPHA = 0.002f;

    // Fainter than this a text is not read, and does not spoil one that lies over it.
    private const float READ_ALPHA = 0.05f;

    // At least this opaque, a graphic hides what was painted below it.
    private const float SOLID_ALPHA = 0.95f;

    // Letters that only touch, or a descender that dips into the next line's room, are no overlap.
    private const float TOLERANCE = 3;

    private readonly record struct Ink(Text text, Rect area, int order);

    private readonly record struct Solid(Rect area, int order);

    private sealed class Walk
    {
        public List<Ink> inks { get; } = [];
        public List<Solid> solids { get; } = [];
        public int order { get; set; }
    }

    public static List<(Text below, Text above)> find(IEnumerable<Canvas> canvasesBackToFront)
    {
        var walk = new Walk();
        var screen = new Rect(-Screen.size / 2, Screen.size);
        foreach (var canvas in canvasesBackToFront)
            visit(canvas.node, CanvasSpace.matrixOf(canvas.node), PaintPass.penOf(canvas), screen, walk);

        List<(Text, Text)> found = [];
        var inks = walk.inks;
        for (int i = 0; i < inks.Count; i++)
        {
            for (int j = i + 1; j < inks.Count; j++)
            {
                if (inks[i].text == inks[j].text || found.Contains((inks[i].text, inks[j].text)))
                    continue;
                if (intersect(inks[i].area, inks[j].area) is { width: > TOLERANCE, height: > TOLERANCE } shared
                    && !isHiddenBetween(walk.solids, shared, inks[i].order, inks[j].order))
                {
                    found.Add((inks[i].text, inks[j].text));
                }
            }
        }
        return found;
    }

    private static void visit(Node node, in Matrix4x4 toCanvas, Pen pen, Rect visible, Walk walk)
    {
        pen = PaintPass.penOf(node, pen, toCanvas, out var mask);
        if (pen.color.a < INVISIBLE_ALPHA)
            return;
        var components = node.components;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true, alpha: >= INVISIBLE_ALPHA } graphic)
                continue;
            float alpha = pen.color.a * graphic.alpha;
            if (graphic is Text text)
            {
                if (alpha < READ_ALPHA || string.IsNullOrWhiteSpace(text.text))
                    continue;
                foreach (var line in text.inkLines())
                {
                    if (intersect(CanvasSpace.enclose(line, pen.transform), visible) is { width: > 0, height: > 0 } area)
                        walk.inks.Add(new Ink(text, area, walk.order++));
                }
            }
            else if (alpha >= SOLID_ALPHA && !pen.isAdditive && graphic.staysInRect)
            {
                walk.solids.Add(new Solid(intersect(CanvasSpace.enclose(node.rect.bounds, pen.transform), visible), walk.order++));
            }
        }

        if (mask != null)
            visible = intersect(visible, CanvasSpace.enclose(node.rect.bounds, pen.transform));
        var toCanvasOfChildren = PaintPass.childrenToCanvas(node, toCanvas);
        for (int i = 0; i < node.children.Count; i++)
        {
            var child = node.children[i];
            if (Canvas.drawsWithParent(child))
                visit(child, child.localMatrix * toCanvasOfChildren, pen, visible, walk);
        }
    }

    private static bool isHiddenBetween(List<Solid> solids, Rect area, int belowOrder, int aboveOrder) =>
        solids.Exists(solid => solid.order > belowOrder && solid.order < aboveOrder && contains(solid.area, area));

    private static bool contains(Rect outer, Rect inner) =>
        outer.x <= inner.x && outer.y <= inner.y && outer.max.X >= inner.max.X && outer.max.Y >= inner.max.Y;

    private static Rect intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.min, b.min);
        var max = Vector2.Min(a.max, b.max);
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }
}
