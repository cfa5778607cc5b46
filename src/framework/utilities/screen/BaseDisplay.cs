namespace Tavlib;

/// <summary>The base of diagnostic texts, which are drawn anew each frame over everything else.</summary>
public class BaseDisplay : Component
{
    public readonly record struct Style(int fontSize, Color color);

    private const int LINE_HEIGHT = Screen.HEIGHT * 2 / 100;
    private const float LINE_STEP = 15;

    /// <summary>Of the text's top left corner, from the screen's.</summary>
    [Authored] protected Vector2 m_position;
    [Authored] protected Color m_color = Color.white;
    [Authored] protected float m_padding = 20;

    private readonly List<Text> m_labels = [];
    private Node? m_overlay;
    private int m_drawnCount;

    protected virtual Rect getRect() => new(m_position, new Vector2(Screen.WIDTH, LINE_HEIGHT));

    protected virtual Style getStyle() => new(LINE_HEIGHT, m_color);

    /// <summary>Where a subclass draws this frame's labels.</summary>
    protected virtual void draw()
    {
    }

    /// <summary>Shows a text for this frame, and moves <paramref name="rect"/> down for the next.</summary>
    protected void drawLabel(ref Rect rect, string text, Style style)
    {
        if (m_drawnCount == m_labels.Count)
            m_labels.Add(createLabel());

        var label = m_labels[m_drawnCount++];
        (label.text, label.fontSize, label.color) = (text, style.fontSize, style.color);
        label.node.rect.anchoredPosition = new Vector2(rect.x, -rect.y);
        label.node.rect.sizeDelta = rect.size;
        rect.y += LINE_STEP;
    }

    protected override void onLateFrame()
    {
        m_drawnCount = 0;
        draw();
        for (int i = 0; i < m_labels.Count; i++)
            m_labels[i].node.setActive(i < m_drawnCount);
    }

    protected override void onDisabled()
    {
        m_overlay?.destroy();
        m_overlay = null;
        m_labels.Clear();
    }

    private Text createLabel()
    {
        if (m_overlay is null)
        {
            m_overlay = new Node(GetType().Name);
            m_overlay.makePersistent();
            m_overlay.addComponent(new Canvas { sortingOrder = int.MaxValue });
        }

        var holder = new Node("Label", m_overlay);
        holder.rect.anchorMin = holder.rect.anchorMax = holder.rect.pivot = Vector2.UnitY;
        return (Text)holder.addComponent(new Text { align = eAlign.TopLeft, wrap = false });
    }
}
