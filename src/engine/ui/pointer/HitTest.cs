/*
 * Finds the front node under a point by recursing through children from last to first, before a
 * node's own graphics, and returning the first hit. Each level passes down its matrix to the
 * canvas, which the rectangle test inverts.
 */
namespace Zemora.Engine;

/// <summary>Walks a canvas front to back to find what lies under a point.</summary>
internal static class HitTest
{
    public static Node? topmost(Canvas canvas, Vector2 point) => topmost(canvas.node, CanvasSpace.matrixOf(canvas.node), point);

    private static Node? topmost(Node node, in Matrix4x4 toCanvas, Vector2 point)
    {
        // Either case drops the whole subtree, children included: a group that lets the pointer
        // through, or a point outside an enabled mask.
        if (node.getComponent<CanvasGroup>() is { enabled: true, blocksPointer: false }
            || (node.getComponent<Mask>() is { enabled: true } && !covers(node, toCanvas, point, 0)))
        {
            return null;
        }
        for (int i = node.children.Count - 1; i >= 0; i--)
        {
            var child = node.children[i];
            if (Canvas.drawsWithParent(child) && topmost(child, child.localMatrix * toCanvas, point) is { } hit)
                return hit;
        }
        for (int i = 0; i < node.components.Count; i++)
        {
            if (node.components[i] is Graphic { enabled: true, blocksPointer: true } graphic
                && covers(node, toCanvas, point, graphic.hitMargin))
            {
                return node;
            }
        }
        return null;
    }

    private static bool covers(Node node, in Matrix4x4 toCanvas, Vector2 point, float margin)
    {
        // A matrix with no inverse, as from a scale of 0, leaves nothing to hit.
        if (!Matrix3x2.Invert(CanvasSpace.flatten(toCanvas), out var toLocal))
            return false;
        var rect = node.rect.bounds;
        // Negative inside: 54 from the center of a 100-wide rectangle gives 4, so a margin of 4
        // still hits.
        var outside = Vector2.Abs(Vector2.Transform(point, toLocal) - rect.center) - rect.size / 2;
        return outside.X <= margin && outside.Y <= margin;
    }
}
