namespace Zemora.Engine;

/// <summary>
/// The root of a tree of UI nodes: a rectangle of 1080 × 1920 that fills the screen and lies before its camera, 20 world units
/// high. Inside another canvas it keeps its own rectangle and only gives its nodes a place of their own in the sorting order.
/// </summary>
public sealed class Canvas : Component
{
    public const float PIXELS_PER_UNIT = 96;

    private bool m_isPlaced;
    private (Vector3 position, Quaternion rotation) m_pose;

    /// <summary>Without one, the canvas lies as if before a camera at the origin that looks along z.</summary>
    [Authored] public Camera? camera { get => field.isAlive() ? field : null; set; }

    [Authored] public float planeDistance { get; set; } = 10;

    /// <summary>Higher orders are drawn later and hit first; of equals, the one enabled last is on top.</summary>
    [Authored] public int sortingOrder { get; set; }

    public bool isRoot => node.parent?.getComponentInParent<Canvas>() == null;

    /// <summary>The point of the canvas's plane under a screen point.</summary>
    public Vector3 screenToWorld(Vector2 screenPoint) =>
        node.transformPoint(new Vector3(CanvasSpace.screenToLocal(node, screenPoint), 0));

    /// <summary>Whether a child is shown in its parent's turn, and not hidden or sorted as a canvas of its own.</summary>
    internal static bool drawsWithParent(Node child) => child.activeSelf && child.getComponent<Canvas>() == null;

    internal void followCamera()
    {
        var (eye, rotation) = camera != null ? (camera.node.position, camera.node.rotation) : (Vector3.Zero, Quaternion.Identity);
        var pose = (eye + Vector3.Transform(Vector3.UnitZ * planeDistance, rotation), rotation);
        if ((m_isPlaced && pose == m_pose) || !isRoot)
            return;

        (m_isPlaced, m_pose) = (true, pose);
        node.rect.anchorMin = node.rect.anchorMax = node.rect.pivot = new Vector2(0.5f);
        node.rect.sizeDelta = Screen.size;
        node.localScale = new Vector3(1 / PIXELS_PER_UNIT);
        (node.position, node.rotation) = pose;
    }

    protected override void onEnabled()
    {
        followCamera();
        Ui.canvases.Add(this);
    }

    protected override void onDisabled() => Ui.canvases.Remove(this);

    protected override void onParentChanged() => m_isPlaced = false;
}
