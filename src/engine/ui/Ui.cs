namespace Zemora.Engine;

/// <summary>The 2D interface as a whole: its passes in the frame, and questions about what is on the screen.</summary>
public static class Ui
{
    private static readonly RunLocal<List<Canvas>> m_canvases = new(() => []);
    private static readonly RunLocal<PointerRouter> m_router = new(() => new());

    /// <summary>How far a held pointer must move, in screen pixels, before it drags.</summary>
    public static float dragThreshold
    {
        get => router.dragThreshold;
        set => router.dragThreshold = value;
    }

    public static bool isPointerOver => hitTest(Input.pointerPosition) != null;

    /// <summary>Whether a text field is being edited, so that the host should deliver typed text.</summary>
    public static bool isEditingText => router.focus != null;

    public static List<Canvas> canvases => m_canvases.value;
    internal static PointerRouter router => m_router.value;

    /// <summary>The topmost node that blocks the pointer at a screen point.</summary>
    public static Node? hitTest(Vector2 screenPoint)
    {
        var sorted = sortCanvases();
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            if (HitTest.topmost(sorted[i], CanvasSpace.fromScreen(screenPoint)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Brings a node's layout up to date now, for code that must measure it before the frame's own pass.</summary>
    public static void layOut(Node node) => LayoutPass.run(node);

    /// <summary>Draws every canvas, back to front.</summary>
    public static void paint(IPainter painter)
    {
        foreach (var canvas in sortCanvases())
            PaintPass.paint(canvas, painter);
    }

    /// <summary>The texts on show that do not fit their rectangles.</summary>
    public static List<Text> overflowingTexts() =>
    [
        .. canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<Text>())
            .Distinct()
            .Where(text => text.enabled && text.isOverflowing),
    ];

    /// <summary>
    /// The texts on show whose letters lie over one another with nothing solid painted between them, each pair once and the
    /// one painted first first. Fainter texts than can be read are left out.
    /// </summary>
    public static List<(Text below, Text above)> overlappingTexts() => OverlapPass.find(sortCanvases());

    internal static void layOutAll()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is { isRoot: true } canvas)
            {
                canvas.followCamera();
                LayoutPass.run(canvas.node);
            }
        }
    }

    // An insertion sort: it keeps equals in order, allocates nothing, and the list is nearly always sorted already.
    private static List<Canvas> sortCanvases()
    {
        var list = canvases;
        for (int i = 1; i < list.Count; i++)
        {
            for (int j = i; j > 0 && list[j - 1].sortingOrder > list[j].sortingOrder; j--)
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
        }
        return list;
    }
}
