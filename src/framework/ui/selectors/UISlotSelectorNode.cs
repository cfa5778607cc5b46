namespace Tavlib;

/// <summary>One slot of a reel.</summary>
public class UISlotSelectorNode : Component
{
    private UISlotSelectorNodeItem? m_item;

    public UISlotSelectorNodeItem? nodeItem => m_item;

    internal float y
    {
        get => node.localPosition.Y;
        set => node.localPosition = node.localPosition with { Y = value };
    }

    /// <summary>Shows the item here, and sends the one before it back to the buffer.</summary>
    public void setNodeItem(UISlotSelectorNodeItem item)
    {
        m_item?.returnToBuffer();
        m_item = item;
        UGUIHelper.setParent(node, item.node);
        item.node.setActive(true);
    }
}
