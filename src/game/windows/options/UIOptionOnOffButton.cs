/*
 * Drives two authored sides from one flag, so that one is lit while the other is dimmed. It only
 * draws the state: the caller keeps the value and calls setOnOff again when that changes.
 */
namespace Game;

/// <summary>A switch with two named sides, of which one is lit.</summary>
public sealed class UIOptionOnOffButton : UIPanel
{
    [Authored] private Data m_on = new();
    [Authored] private Data m_off = new();

    public void initialize(bool isOn)
    {
        initialize();
        setOnOff(isOn);
    }

    public void setOnOff(bool isOn)
    {
        m_on.setOnOff(isOn);
        m_off.setOnOff(!isOn);
    }

    private sealed class Data
    {
        public Image? icon;
        public Text? text;
        /// <summary>
        /// Shown while this side is lit; the nodes of the next list are shown while it is dimmed.
        /// </summary>
        public List<Node> toggleBges = [];
        public List<Node> invToggleBges = [];

        public void setOnOff(bool active)
        {
            var color = active ? Color.white : Color.gray;
            icon?.color = color;
            text?.color = color;
            toggleBges.ForEach(each => each.setActive(active));
            invToggleBges.ForEach(each => each.setActive(!active));
        }
    }
}
