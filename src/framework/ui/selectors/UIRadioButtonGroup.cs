/*
 * Keeps one button on at a time by switching all of them off and then one on. initialize collects
 * and numbers the buttons, then selects the first.
 */
namespace Tavlib;

/// <summary>The radio buttons below a node, numbered in their order, of which one is on.</summary>
public class UIRadioButtonGroup : UIPanel
{
    [Authored] private UIRadioButtonSetting m_on = new();
    [Authored] private UIRadioButtonSetting m_off = new();

    private List<UIRadioButton> m_buttons = [];

    public override void initialize()
    {
        m_buttons = [.. node.getComponentsInChildren<UIRadioButton>()];
        for (int id = 0; id < m_buttons.Count; id++)
            m_buttons[id].initialize(this, id);
        selectFirst();
    }

    /// <summary>
    /// Needs at least one button, since an empty list makes the index throw.
    /// </summary>
    public virtual void selectFirst() => select(m_buttons[0].id);

    public void select(int id)
    {
        foreach (var button in m_buttons)
            button.setStatus(UIRadioButton.eStatus.Off, m_off);
        // An id that no button has leaves them all off.
        findButton<UIRadioButton>(button => button.id == id)?.setStatus(UIRadioButton.eStatus.On, m_on);
    }

    /// <summary>
    /// Gives the first match, or null when nothing matches or the match is not a T.
    /// </summary>
    public T? findButton<T>(Predicate<UIRadioButton> comparison) where T : UIRadioButton => m_buttons.Find(comparison) as T;
}
