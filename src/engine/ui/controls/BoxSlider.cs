namespace Zemora.Engine;

/// <summary>
/// Picks a point in a box, from (0, 0) at the bottom left to (1, 1). Only the player's moves tell the listeners.
/// </summary>
public sealed class BoxSlider : SliderBase
{
    [Authored] private Vector2 m_value;

    [Authored] public Handler<Vector2> onChanged { get; private set; } = new();

    public Vector2 value
    {
        get => m_value;
        set
        {
            m_value = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            placeHandle(m_value);
        }
    }

    protected override void onCreated() => value = m_value;

    protected override void pick(Vector2 point)
    {
        if (point != value)
        {
            value = point;
            onChanged.invoke(value);
        }
    }
}
