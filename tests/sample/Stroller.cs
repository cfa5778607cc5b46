/*
 * Turns its node every frame, then steps along the new forward, both scaled by the time that the
 * frame took.
 */
namespace Zemora.Sample;

/// <summary>Walks its object round in a circle.</summary>
public sealed class Stroller : Component
{
    [Authored] private float m_speed;
    [Authored] private float m_degreesPerSecond;

    protected override void onFrame()
    {
        node.rotation *= Rotation.euler(0, m_degreesPerSecond * Clock.deltaTime, 0);
        node.position += node.forward * m_speed * Clock.deltaTime;
    }
}
