/*
 * Passes a click on to its group and shows the state that the group gives back. The group calls
 * initialize with itself and an id, and later setStatus on its buttons whenever the choice
 * changes.
 */
namespace Tavlib;

/// <summary>One button of a <see cref="UIRadioButtonGroup"/>.</summary>
public class UIRadioButton : UIPanel
{
    public enum eStatus
    {
        On,
        Off,
    }

    private int m_id;
    private UIRadioButtonGroup? m_parent;
    private Image? m_image;
    private Text? m_text;
    private eStatus m_status = eStatus.Off;

    public int id => m_id;

    public eStatus status => m_status;

    public void initialize(UIRadioButtonGroup parent, int id)
    {
        Console.assert(parent is not null, "parent is null");
        Console.assert(id >= 0, "invalid id {0}", id);
        m_parent = parent;
        m_id = id;
        m_image = node.getComponent<Image>();
        m_text = node.getComponentInChildren<Text>();
        Console.assert(m_image is not null, "image is null");
    }

    /// <summary>
    /// A button that is already on ignores the click, so clicking cannot turn the choice off.
    /// </summary>
    public void onClick()
    {
        if (m_status == eStatus.Off)
            select();
    }

    /// <summary>
    /// Does not touch its own status: the group switches the others off as well and then calls
    /// setStatus here.
    /// </summary>
    public virtual void select() => m_parent?.select(m_id);

    public void setStatus(eStatus status, UIRadioButtonSetting setting)
    {
        Console.assert(setting is not null, "setting is null");
        // Recorded before the null check, so the status changes even when there is no look to
        // apply.
        m_status = status;
        if (setting is null)
            return;

        m_image?.sprite = setting.sprite;
        m_image?.color = setting.spriteColor;
        m_text?.color = setting.textColor;
    }
}
