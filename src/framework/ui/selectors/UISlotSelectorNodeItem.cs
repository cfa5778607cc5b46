namespace Tavlib;

/// <summary>The base of what the slots of a reel show.</summary>
public class UISlotSelectorNodeItem : Component
{
    private Node? m_parent;

    public virtual void initialize(Node parent, int bufferIndex)
    {
        m_parent = parent;
        UGUIHelper.setParent(parent, node);
    }

    /// <summary>Takes over another item's look.</summary>
    public virtual void copy(UISlotSelectorNodeItem item)
    {
    }

    internal void returnToBuffer()
    {
        UGUIHelper.setParent(m_parent, node);
        node.setActive(false);
    }
}
