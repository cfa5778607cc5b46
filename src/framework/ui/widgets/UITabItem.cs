/*
 * Switches its page and look when the owning group selects or unselects it. A click does not
 * change the item directly but asks the group, which first unselects the previous tab. initialize
 * must hand over the group before any selecting, as the looks are read from it.
 */
namespace Tavlib;

/// <summary>One tab of a <see cref="UITab"/>, with the page that shows while it is selected.</summary>
public class UITabItem : Component
{
    [Authored] protected int m_id;
    [Authored] protected Image? m_bg;
    [Authored] protected Text? m_text;
    [Authored] protected Node? m_content;
    [Authored] protected UIInteractableButton? m_button;

    private UITab m_tab = null!;

    public int id => m_id;

    public Node? content => m_content;

    public UITab tab => m_tab;

    public string text
    {
        set => m_text?.text = value;
    }

    public Color textColor
    {
        set => m_text?.color = value;
    }

    public virtual void initialize(UITab tab) => m_tab = tab;

    public virtual void unselect()
    {
        m_content?.setActive(false);
        setInfo(m_tab.unselectInfo);
    }

    public virtual void select()
    {
        m_content?.setActive(true);
        setInfo(m_tab.selectInfo);
    }

    public virtual void onClick()
    {
        Console.assert(m_tab is not null, "m_tab is null");
        m_tab?.setTab(m_id);
    }

    public void setInteractable(bool isInteractable) => m_button?.setInteractable(isInteractable);

    protected virtual void setInfo(UITab.ItemInfo info)
    {
        // A look without a sprite hides the background image; its old sprite and colour stay as
        // they were until a look with a sprite is set.
        m_bg?.enabled = info.bg is not null;
        if (m_bg is not null && info.bg is not null)
        {
            m_bg.sprite = info.bg;
            m_bg.color = info.bgColor;
        }

        textColor = info.textColor;
    }
}
