namespace Zemora.Engine;

/// <summary>A switch that shows one of two nodes. Only the player's click, not <see cref="isOn"/>, tells the listeners.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    [Authored] private Node? m_onLook;
    [Authored] private Node? m_offLook;
    [Authored] private bool m_isOn;

    [Authored] public Handler<bool> onChanged { get; private set; } = new();

    public bool isOn
    {
        get => m_isOn;
        set
        {
            m_isOn = value;
            m_onLook?.setActive(value);
            m_offLook?.setActive(!value);
        }
    }

    void IPointerClickHandler.onPointerClick(PointerEvent pointer)
    {
        if (isUsable)
        {
            isOn = !isOn;
            onChanged.invoke(isOn);
        }
    }

    protected override void onCreated() => isOn = m_isOn;
}
