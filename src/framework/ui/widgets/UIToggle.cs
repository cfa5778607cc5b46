namespace Tavlib;

/// <summary>An on and off switch with a look for each state. Only a click raises its events.</summary>
public class UIToggle : UIPanel, IPointerClickHandler
{
    /// <summary>The parts that show in one state, and their colours.</summary>
    public class Status
    {
        private Image? m_image;
        private Text? m_text;
        private Color m_imageColor = Color.white;
        private Color m_textColor = Color.white;

        public void setActive(bool active)
        {
            m_image?.node.setActive(active);
            m_text?.node.setActive(active);
            if (!active)
                return;

            m_image?.color = m_imageColor;
            m_text?.color = m_textColor;
        }
    }

    [Authored] private Status m_on = new();
    [Authored] private Status m_off = new();
    [Authored] private Handler<bool> m_onClick1 = new();
    [Authored] private Handler m_onClick2 = new();

    private bool m_isOn;

    public bool isOn => m_isOn;

    public virtual void toggle() => setToggle(!m_isOn);

    public virtual void setToggle(bool on)
    {
        m_isOn = on;

        // Hide first: the two looks may share an image or a text.
        (on ? m_off : m_on).setActive(false);
        (on ? m_on : m_off).setActive(true);
    }

    public virtual void onPointerClick(PointerEvent eventData)
    {
        toggle();
        m_onClick1.invoke(m_isOn);
        m_onClick2.invoke();
    }
}
