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

    /// <summary>The texts on show that do not fit their rectangles, or whose letters reach outside them.</summary>
    public static List<Text> overflowingTexts() =>
    [
        .. canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<Text>())
            .Distinct()
            .Where(text => text.enabled && (text.isOverflowing || text.lettersLeave(PaintedLayers.TOLERANCE))),
    ];

    /// <summary>
    /// The texts on show whose letters lie over one another with nothing solid painted between them, each pair once and the
    /// one painted first first. Fainter texts than can be read are left out.
    /// </summary>
    public static List<(Text below, Text above)> overlappingTexts() => OverlapPass.find(sortCanvases());

    /// <summary>
    /// The texts on show, each once with its alpha as painted, that of its most opaque line. Fainter texts than can be read are
    /// left out.
    /// </summary>
    public static List<(Text text, float alpha)> textsOnShow() =>
    [
        .. PaintedLayers.of(sortCanvases()).inks.GroupBy(ink => ink.text).Select(lines => (lines.Key, lines.Max(line => line.alpha))),
    ];

    /// <summary>The texts on show whose letters run outside the plate, bubble or button painted behind them, with that image.</summary>
    public static List<(Text text, Graphic plate)> textsOutsidePlates() => PlatePass.find(sortCanvases());

    /// <summary>The texts on show, other than its own, whose letters a node or what it holds is painted over, in part or whole.</summary>
    public static List<Text> textsCoveredBy(Node node)
    {
        static bool isWithin(Node? step, Node node)
        {
            for (; step != null; step = step.parent)
            {
                if (step == node)
                    return true;
            }
            return false;
        }

        var painted = PaintedLayers.of(sortCanvases());
        var covers = painted.layers.Where(layer => isWithin(layer.graphic.node, node)).ToList();
        return
        [
            .. painted.inks.Where(ink => !isWithin(ink.text.node, node) && covers.Exists(cover => cover.order > ink.order
                    && PaintedLayers.intersect(cover.area, ink.area) is
                        { width: > PaintedLayers.TOLERANCE, height: > PaintedLayers.TOLERANCE }))
                .Select(ink => ink.text)
                .Distinct(),
        ];
    }

    /// <summary>The texts on show that wrapping broke inside a word, each with the word torn: "Übersprin|gen".</summary>
    public static List<(Text text, string word)> textsWithCutWords() =>
    [
        .. PaintedLayers.of(sortCanvases()).inks.Select(ink => ink.text).Distinct()
            .SelectMany(text => text.cutWords().Select(word => (text, word))),
    ];

    /// <summary>
    /// The texts on show whose lines end at a weaker pause than as few lines allow, or leave a short last line that other ends
    /// would not, each with the fault.
    /// </summary>
    public static List<(Text text, string fault)> textsWithPoorPauses() =>
    [
        .. PaintedLayers.of(sortCanvases()).inks.Select(ink => ink.text).Distinct()
            .SelectMany(text => text.poorPauses().Select(fault => (text, fault))),
    ];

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
