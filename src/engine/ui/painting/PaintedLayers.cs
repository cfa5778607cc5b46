namespace Zemora.Engine;

/// <summary>
/// What painting would lay on the canvases, walked in its order without drawing: where the letters of each text on show lie,
/// and where every other graphic does. The passes that judge texts read it; they are asked by tools, never in a frame.
/// </summary>
internal sealed class PaintedLayers
{
    private const float INVISIBLE_ALPHA = 0.002f;

    // Fainter than this a text is not read.
    private const float READ_ALPHA = 0.05f;

    /// <summary>Letters that only touch an edge, or a descender that dips into the next line's room, are not out of place.</summary>
    public const float TOLERANCE = 3;

    /// <summary>One line of a text on the canvas, cut to what masks let be seen: its letters, and the room it takes with them.</summary>
    /// <param name="alpha">As painted, with the fading of the groups above it.</param>
    public readonly record struct Ink(Text text, Rect area, Rect room, float alpha, int order);

    /// <summary>A graphic other than a text on the canvas, cut to what masks let be seen.</summary>
    /// <param name="alpha">As painted, with the fading of the groups above it.</param>
    /// <param name="radius">The rounding of its corners, when it is a plain rectangle or a sliced sprite.</param>
    public readonly record struct Layer(Graphic graphic, Rect area, float alpha, float radius, bool isAdditive, int order);

    private int m_order;

    private PaintedLayers()
    {
    }

    public List<Ink> inks { get; } = [];
    public List<Layer> layers { get; } = [];

    public static PaintedLayers of(IEnumerable<Canvas> canvasesBackToFront)
    {
        var walk = new PaintedLayers();
        var screen = new Rect(-Screen.size / 2, Screen.size);
        foreach (var canvas in canvasesBackToFront)
            walk.visit(canvas.node, CanvasSpace.matrixOf(canvas.node), PaintPass.penOf(canvas), screen);
        return walk;
    }

    public static Rect intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.min, b.min);
        var max = Vector2.Min(a.max, b.max);
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public static bool contains(Rect outer, Rect inner) =>
        outer.x <= inner.x && outer.y <= inner.y && outer.max.X >= inner.max.X && outer.max.Y >= inner.max.Y;

    private void visit(Node node, in Matrix4x4 toCanvas, Pen pen, Rect visible)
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
                foreach (var (letters, room) in text.inkLines())
                {
                    if (intersect(CanvasSpace.enclose(letters, pen.transform), visible) is { width: > 0, height: > 0 } area)
                        inks.Add(new Ink(text, area, intersect(CanvasSpace.enclose(room, pen.transform), visible), alpha, m_order++));
                }
            }
            else
            {
                var area = intersect(CanvasSpace.enclose(node.rect.bounds, pen.transform), visible);
                float scale = Math.Min(new Vector2(pen.transform.M11, pen.transform.M12).Length(),
                    new Vector2(pen.transform.M21, pen.transform.M22).Length());
                float radius = scale * graphic switch
                {
                    Image { sprite: null } plain => plain.cornerRadius,
                    Image { sprite: { isSliced: true } sliced } image =>
                        sliced.borderScaleIn(node.rect.size, image.borderScale) is > 0 and var borderScale
                            ? sliced.cornerRadius * borderScale
                            : 0,
                    _ => 0,
                };
                layers.Add(new Layer(graphic, area, alpha, radius, pen.isAdditive, m_order++));
            }
        }

        if (mask != null)
            visible = intersect(visible, CanvasSpace.enclose(node.rect.bounds, pen.transform));
        var toCanvasOfChildren = PaintPass.childrenToCanvas(node, toCanvas);
        for (int i = 0; i < node.children.Count; i++)
        {
            var child = node.children[i];
            if (Canvas.drawsWithParent(child))
                visit(child, child.localMatrix * toCanvasOfChildren, pen, visible);
        }
    }
}
