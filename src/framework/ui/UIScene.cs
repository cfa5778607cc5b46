namespace Tavlib;

/// <summary>The UI root of a scene: it takes the back key when no window is open and can block the whole screen.</summary>
public class UIScene : DisposableBehaviour
{
    [Authored] protected Image? m_block;

    public virtual void initialize()
    {
    }

    public virtual void back()
    {
    }

    public virtual void setActiveBlock(bool active, float alpha)
    {
        if (m_block is null)
            return;

        m_block.node.setActive(active);
        if (!active)
            return;

        m_block.color = new Color(0, 0, 0, alpha);
        UGUIHelper.setFront(node, m_block.node);
    }
}
