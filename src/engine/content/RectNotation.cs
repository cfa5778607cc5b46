namespace Zemora.Engine;

/// <summary>Reads the <c>rect</c> key of a template: an anchor's name alone, or a map.</summary>
internal static class RectNotation
{
    /// <summary>Each anchor is a corner of the anchor box and its span. The pivot lies on the anchor.</summary>
    private static readonly Dictionary<string, Rect> m_anchors = new()
    {
        ["topLeft"] = new(0, 1, 0, 0),
        ["top"] = new(0.5f, 1, 0, 0),
        ["topRight"] = new(1, 1, 0, 0),
        ["left"] = new(0, 0.5f, 0, 0),
        ["center"] = new(0.5f, 0.5f, 0, 0),
        ["right"] = new(1, 0.5f, 0, 0),
        ["bottomLeft"] = new(0, 0, 0, 0),
        ["bottom"] = new(0.5f, 0, 0, 0),
        ["bottomRight"] = new(1, 0, 0, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretchTop"] = new(0, 1, 1, 0),
        ["stretchX"] = new(0, 0.5f, 1, 0),
        ["stretchBottom"] = new(0, 0, 1, 0),
        ["stretchLeft"] = new(0, 0, 0, 1),
        ["stretchY"] = new(0.5f, 0, 0, 1),
        ["stretchRight"] = new(1, 0, 0, 1),
    };

    public static void apply(Node node, YamlValue yaml)
    {
        // An object that was given no position belongs on its anchor, wherever its parent's pivot lies.
        bool isUnplaced = !node.hasRect && node.localPosition.xy() == Vector2.Zero;
        var rect = node.rect;
        if (isUnplaced)
            rect.anchoredPosition = Vector2.Zero;

        if (yaml.isScalar)
        {
            setAnchor(rect, yaml);
            return;
        }

        yaml.allowOnly("anchor", "anchorMin", "anchorMax", "pivot", "position", "size", "margin");
        if (yaml.find("anchor") is { } anchor)
            setAnchor(rect, anchor);
        rect.anchorMin = yaml.read("anchorMin", rect.anchorMin);
        rect.anchorMax = yaml.read("anchorMax", rect.anchorMax);
        rect.pivot = yaml.read("pivot", rect.pivot);
        rect.anchoredPosition = yaml.read("position", rect.anchoredPosition);
        rect.sizeDelta = yaml.read("size", rect.sizeDelta);
        if (yaml.find("margin") is { } margin)
            setMargin(rect, margin.read<Vector4>());
    }

    private static void setAnchor(RectLayout rect, YamlValue yaml)
    {
        if (!m_anchors.TryGetValue(yaml.text, out var anchor))
            throw yaml.error($"'{Excerpt.of(yaml.text)}' is not one of {Excerpt.ofNames(m_anchors.Keys)}");

        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchor.min, anchor.max, anchor.center);
        setMargin(rect, Vector4.Zero);
    }

    /// <summary>Left, top, right and bottom, on the axes that stretch.</summary>
    private static void setMargin(RectLayout rect, Vector4 margin)
    {
        var (min, max) = (rect.offsetMin, rect.offsetMax);
        if (rect.anchorMin.X != rect.anchorMax.X)
            (min.X, max.X) = (margin.X, -margin.Z);
        if (rect.anchorMin.Y != rect.anchorMax.Y)
            (min.Y, max.Y) = (margin.W, -margin.Y);
        rect.setOffsets(min, max);
    }
}
