namespace Zemora.Engine;

/// <summary>Walks a canvas back to front and paints what can be seen.</summary>
internal static class PaintPass
{
    private const float INVISIBLE_ALPHA = 0.002f;

    // Outlines, shadows and overflowing text reach a little outside a rectangle.
    private const float CULLING_MARGIN = 64;

    public static void paint(Canvas canvas, IPainter painter) =>
        paint(canvas.node, CanvasSpace.matrixOf(canvas.node), penOf(canvas), new Rect(-Screen.size / 2, Screen.size), painter);

    /// <summary>The pen that a canvas starts with: faded by the groups above it.</summary>
    internal static Pen penOf(Canvas canvas)
    {
        var pen = new Pen(Matrix3x2.Identity, Color.white);
        for (var above = canvas.node.parent; above != null; above = above.parent)
        {
            if (above.getComponent<CanvasGroup>() is { enabled: true } group)
                pen = pen.faded(group.alpha);
        }
        return pen;
    }

    /// <summary>The pen that a node paints with, and the mask that clips its children, if it has one.</summary>
    internal static Pen penOf(Node node, Pen pen, in Matrix4x4 toCanvas, out Mask? mask)
    {
        pen = pen with { transform = CanvasSpace.flatten(toCanvas) };
        mask = null;
        var components = node.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPenEffect effect and Component { enabled: true })
                pen = effect.apply(pen);
            mask = components[i] is Mask { enabled: true } found ? found : mask;
        }
        return pen;
    }

    /// <summary>Where a node's children lie on the canvas: a pressed button shifts what it holds.</summary>
    internal static Matrix4x4 childrenToCanvas(Node node, in Matrix4x4 toCanvas)
    {
        var shift = node.getComponent<Button>()?.contentShift ?? Vector3.Zero;
        return shift == Vector3.Zero ? toCanvas : Matrix4x4.CreateTranslation(shift) * toCanvas;
    }

    private static void paint(Node node, in Matrix4x4 toCanvas, Pen pen, Rect visible, IPainter painter)
    {
        pen = penOf(node, pen, toCanvas, out var mask);
        if (pen.color.a < INVISIBLE_ALPHA)
            return;
        var components = node.components;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true, alpha: >= INVISIBLE_ALPHA } graphic
                && (!graphic.staysInRect || isInView(node, pen, visible)))
            {
                graphic.paint(painter, pen);
            }
        }

        if (mask != null)
        {
            if (!isInView(node, pen, visible))
                return;
            visible = CanvasSpace.enclose(node.rect.bounds, pen.transform);
            painter.pushClip(pen, node.rect.bounds, mask.cornerRadius);
        }
        var toCanvasOfChildren = childrenToCanvas(node, toCanvas);
        for (int i = 0; i < node.children.Count; i++)
        {
            var child = node.children[i];
            if (Canvas.drawsWithParent(child))
                paint(child, child.localMatrix * toCanvasOfChildren, pen, visible, painter);
        }
        if (mask != null)
            painter.popClip();
    }

    private static bool isInView(Node node, in Pen pen, Rect visible)
    {
        var area = CanvasSpace.enclose(node.rect.bounds, pen.transform);
        var gap = Vector2.Abs(area.center - visible.center) - (area.size + visible.size) / 2;
        return gap.X < CULLING_MARGIN && gap.Y < CULLING_MARGIN;
    }
}
