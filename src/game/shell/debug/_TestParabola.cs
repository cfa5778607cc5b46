/*
 * Moves a card along a parabola for about two seconds, starting from the place it had when this
 * component was created.
 */
namespace Game;

/// <summary>Throws a card, to try out the figures of a flight.</summary>
public sealed class _TestParabola : Component
{
    private const float FLIGHT_TIME = 2;

    [Authored] private Node m_card = null!;
    [Authored] private Vector2 m_v0 = Vector2.One;
    [Authored] private float m_angle = 45;
    [Authored] private float m_g = 9.8f;

    private Vector3 m_initPosition;

    public void onRun()
    {
        // Ends a flight still under way, or two routines would set the card's position in turn.
        stopAllRoutines();
        startRoutine(coRun());
    }

    protected override void onCreated() => m_initPosition = m_card.position;

    private IEnumerator coRun()
    {
        m_card.position = m_initPosition;
        var (sin, cos) = MathF.SinCos(m_angle * MathEx.DEG_TO_RAD);
        // Scales each axis by itself: (1, 1) at 45 degrees gives about (0.71, 0.71).
        var velocity = m_v0 * new Vector2(cos, sin);
        for (float t = 0; t < FLIGHT_TIME;)
        {
            t += Clock.smoothDeltaTime;
            m_card.position = (m_initPosition.xy() + velocity * t - Vector2.UnitY * (m_g * t * t / 2)).withZ();
            yield return null;
        }
    }
}
