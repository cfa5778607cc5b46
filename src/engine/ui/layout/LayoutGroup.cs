using System.Runtime.InteropServices;

namespace Zemora.Engine;

/// <summary>Places its active children, and does so again only when they, its size or its settings have changed.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<Item> m_items = [];
    private readonly List<Item> m_arrangedItems = [];
    private Inputs m_arrangedWith;

    /// <param name="wantedWidth">For a text that hugs its words, their width.</param>
    protected readonly record struct Item(Node node, Vector2 size, float flex, float? wantedWidth);

    private readonly record struct Inputs(
        Vector2 size, Vector4 padding, eAlign align, bool fitWidth, bool fitHeight, Vector2 minSize, (Vector4, int) settings);

    /// <summary>Left, top, right, bottom.</summary>
    [Authored] public Vector4 padding { get; set; }

    [Authored] public eAlign align { get; set; } = eAlign.Top;

    /// <summary>Makes the node as wide as its content.</summary>
    [Authored] public bool fitWidth { get; set; }

    /// <summary>Makes the node as high as its content.</summary>
    [Authored] public bool fitHeight { get; set; }

    /// <summary>The least size that fitting gives the node.</summary>
    [Authored] public Vector2 minSize { get; set; }

    /// <summary>How often the children have been placed.</summary>
    public int arrangeCount { get; private set; }

    /// <summary>The derived layout's own settings, packed so that a change in them is noticed.</summary>
    protected abstract (Vector4, int) settings { get; }

    /// <summary>The node's size inside the padding.</summary>
    protected Vector2 room => node.rect.size - paddingSize;

    private Inputs inputs => new(node.rect.size, padding, align, fitWidth, fitHeight, minSize, settings);
    private Vector2 paddingSize => new(padding.X + padding.Z, padding.Y + padding.W);

    bool ILayout.refresh()
    {
        collect(m_items);
        if (arrangeCount > 0
            && m_arrangedWith == inputs
            && CollectionsMarshal.AsSpan(m_items).SequenceEqual(CollectionsMarshal.AsSpan(m_arrangedItems)))
        {
            return false;
        }

        var wanted = Vector2.Max(measure(m_items) + paddingSize, minSize);
        node.rect.resize(new Vector2(fitWidth ? wanted.X : node.rect.size.X, fitHeight ? wanted.Y : node.rect.size.Y));
        arrange(m_items);
        arrangeCount++;
        collect(m_arrangedItems);
        m_arrangedWith = inputs;
        return true;
    }

    /// <summary>The size that the items need, without the padding.</summary>
    protected abstract Vector2 measure(List<Item> items);

    protected abstract void arrange(List<Item> items);

    /// <summary>Puts a child's top left corner at an offset right of and below the padding's.</summary>
    protected void place(Node child, Vector2 offset, Vector2 size)
    {
        var rect = child.rect;
        rect.anchorMin = rect.anchorMax = Vector2.UnitY;
        rect.sizeDelta = size;
        rect.anchoredPosition = new Vector2(
            padding.X + offset.X + size.X * rect.pivot.X,
            -(padding.Y + offset.Y + size.Y * (1 - rect.pivot.Y)));
    }

    private void collect(List<Item> items)
    {
        items.Clear();
        for (int i = 0; i < node.children.Count; i++)
        {
            var child = node.children[i];
            var options = child.getComponent<LayoutItem>();
            if (child.activeSelf && options is not { ignore: true })
            {
                float? wantedWidth = options is { shrink: true } ? child.getComponent<Text>()?.preferredWidth : null;
                items.Add(new Item(child, child.rect.size, options?.flex ?? 0, wantedWidth));
            }
        }
    }
}
