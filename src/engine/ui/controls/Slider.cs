namespace Zemora.Engine;

/// <summary>
/// Picks a number from 0 to 1, left to right. Only the player's moves, not <see cref="value"/>, tell the listeners.
/// </summary>
public sealed class Slider : SliderBase
{
    [Authored] private Image? m_fill;
    [Authored] private float m_value;

    [Authored] public Handler<float> onChanged { get; private set; } = new();

    public float value
    {
        get => m_value;
        set
        {
            m_value = Math.Clamp(value, 0, 1);
            m_fill?.fillAmount = m_value;
            placeHandle(new Vector2(m_value, 0.5f));
        }
    }

    protected override void onCreated() => value = m_value;

    protected override void pick(Vector2 point)
    {
        if (point.X != value)
        {
            value = point.X;
            onChanged.invoke(value);
        }
    }
}
