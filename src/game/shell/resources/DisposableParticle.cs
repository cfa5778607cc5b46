/*
 * Fades a particle effect out on disposal: the effect is stopped, its colour's alpha runs down to
 * zero, and the last step destroys the node. Without a particle system nothing happens and the
 * node stays.
 */
namespace Game;

/// <summary>A particle effect that, when disposed, fades out and destroys itself.</summary>
public sealed class DisposableParticle : DisposableBehaviour
{
    [Authored] private float m_fadeOutTime = 1;

    private ParticleSystem? m_ps;

    public void fadeOut()
    {
        if (m_ps is not { } particles)
            return;

        particles.stop();
        var color = particles.color;
        // The rate comes from the starting alpha: 0.5 with a fade time of 2 gives 0.25.
        startRoutine(CoroutineHelper.coValueDown(color.a, 0, color.a / m_fadeOutTime, (alpha, isDone) =>
        {
            particles.color = color.withAlpha((float)alpha);
            if (isDone)
                node.destroy();
        }));
    }

    protected override void onCreated() => m_ps = getComponent<ParticleSystem>();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            fadeOut();
    }
}
