namespace Zemora.Engine;

/// <summary>The space that all root canvases share: reference pixels from the centre of the screen, y up.</summary>
public static class CanvasSpace
{
    public static Vector2 fromScreen(Vector2 screenPoint) => screenPoint - Screen.size / 2;

    public static Vector2 toScreen(Vector2 canvasPoint) => canvasPoint + Screen.size / 2;

    /// <summary>Where a point in a UI node's own space lies on the screen.</summary>
    public static Vector2 localToScreen(Node node, Vector2 localPoint) =>
        toScreen(Vector2.Transform(localPoint, flatten(matrixOf(node))));

    /// <summary>The point in a UI node's own space under a screen point; the origin when the node is seen edge-on.</summary>
    public static Vector2 screenToLocal(Node node, Vector2 screenPoint) =>
        Matrix3x2.Invert(flatten(matrixOf(node)), out var toLocal)
            ? Vector2.Transform(fromScreen(screenPoint), toLocal)
            : Vector2.Zero;

    /// <summary>From a node's own space to its root canvas.</summary>
    internal static Matrix4x4 matrixOf(Node node)
    {
        Matrix4x4 matrix = Matrix4x4.Identity, toRoot = matrix;
        for (var step = node; step != null; step = step.parent)
        {
            toRoot = step.getComponent<Canvas>() != null ? matrix : toRoot;
            matrix *= step.localMatrix;
        }
        return toRoot;
    }

    /// <summary>Drops depth, so that a card turned about y simply looks narrower.</summary>
    internal static Matrix3x2 flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static Rect enclose(Rect rect, in Matrix3x2 m)
    {
        var size = Vector2.Abs(new Vector2(m.M11, m.M12) * rect.width) + Vector2.Abs(new Vector2(m.M21, m.M22) * rect.height);
        return new Rect(Vector2.Transform(rect.center, m) - size / 2, size);
    }
}
