namespace Zemora.Engine;

/// <summary>
/// An object's rectangle in the interface, in reference pixels with y up. Anchors are fractions of the parent's rectangle;
/// the pivot, a fraction of this one, is where the object's position lies.
/// </summary>
public sealed class RectLayout
{
    private Vector2 m_anchorMin = new(0.5f);
    private Vector2 m_anchorMax = new(0.5f);
    private Vector2 m_pivot = new(0.5f);
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta;

    internal RectLayout(Node node)
    {
        this.node = node;
        followNode();
    }

    public Node node { get; }

    public Vector2 anchorMin { get => m_anchorMin; set => set(ref m_anchorMin, value); }
    public Vector2 anchorMax { get => m_anchorMax; set => set(ref m_anchorMax, value); }
    public Vector2 pivot { get => m_pivot; set => set(ref m_pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 anchoredPosition { get => m_anchoredPosition; set => set(ref m_anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 sizeDelta { get => m_sizeDelta; set => set(ref m_sizeDelta, value); }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 offsetMin { get => m_anchoredPosition - m_sizeDelta * m_pivot; set => setOffsets(value, offsetMax); }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 offsetMax { get => offsetMin + m_sizeDelta; set => setOffsets(offsetMin, value); }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 size { get => bounds.size; set => sizeDelta = value - anchorSpan; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect bounds { get; private set; }

    /// <summary>The upright rectangle around this one in the world's x-y plane.</summary>
    public Rect worldBounds
    {
        get
        {
            ref readonly var m = ref node.worldMatrix;
            var extent = Vector2.Abs(new Vector2(m.M11, m.M12) * size.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * size.Y);
            return new Rect(node.transformPoint(bounds.center.withZ()).xy() - extent / 2, extent);
        }
    }

    private Rect parentBounds => node.parent is { hasRect: true } parent ? parent.rect.bounds : default;
    private Vector2 anchorSpan => parentBounds.size * (m_anchorMax - m_anchorMin);
    private Vector2 anchorPoint => parentBounds.min + parentBounds.size * m_anchorMin + anchorSpan * m_pivot;

    public void setOffsets(Vector2 min, Vector2 max)
    {
        m_sizeDelta = max - min;
        m_anchoredPosition = min + m_sizeDelta * m_pivot;
        apply();
    }

    /// <summary>Covers the parent's rectangle exactly.</summary>
    public void stretch()
    {
        (m_anchorMin, m_anchorMax) = (Vector2.Zero, Vector2.One);
        setOffsets(Vector2.Zero, Vector2.Zero);
    }

    internal void copyFrom(RectLayout other)
    {
        (m_anchorMin, m_anchorMax, m_pivot) = (other.m_anchorMin, other.m_anchorMax, other.m_pivot);
        (m_anchoredPosition, m_sizeDelta) = (other.m_anchoredPosition, other.m_sizeDelta);
        apply();
    }

    internal void followNode() => m_anchoredPosition = node.localPosition.xy() - anchorPoint;

    internal void apply()
    {
        node.place((anchorPoint + m_anchoredPosition).withZ(node.localPosition.Z));
        var newSize = anchorSpan + m_sizeDelta;
        var newBounds = new Rect(-newSize * m_pivot, newSize);
        if (bounds == newBounds)
            return;

        bounds = newBounds;
        for (int i = 0; i < node.children.Count; i++)
        {
            if (node.children[i].hasRect)
                node.children[i].rect.apply();
        }
        node.notify(eHook.RectChanged);
    }

    private void set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        apply();
    }
}
