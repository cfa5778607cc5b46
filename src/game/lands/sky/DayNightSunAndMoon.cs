namespace Game;

/// <summary>The pivot that takes the sun and the moon round once a day. They follow its anchors, and so stay upright.</summary>
public sealed class DayNightSunAndMoon : Component
{
    [Authored] private Node m_sunPosition = null!;
    [Authored] private Node m_moonPosition = null!;
    [Authored] private Node m_sun = null!;
    [Authored] private Node m_moon = null!;

    public void apply(float rate)
    {
        node.localRotation = Rotation.euler(0, 0, MathEx.lerp(0, -360, rate));
        m_sun.position = m_sunPosition.position;
        m_moon.position = m_moonPosition.position;
    }
}
