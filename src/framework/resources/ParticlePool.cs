namespace Tavlib;

/// <summary>A pooled particle effect, whose systems sit on child nodes that are off until it plays.</summary>
public class ParticlePool : BasePool
{
    /// <summary>What happens when the longest system has run its duration.</summary>
    public enum ePlay
    {
        None = 0,
        AutoDestroy = 1,
        AutoStop = 2,
    }

    [Authored] protected List<ParticleSystem> m_particleSystems = [];

    public void play(Vector3 position, ePlay playStatus)
    {
        node.position = position;
        setActiveParticle(true);
        if (playStatus != ePlay.None)
            startRoutine(coWaitPlayEnd(playStatus));
    }

    protected override void onCreated() => setActiveParticle(false);

    /// <summary>Only switches the particles off; a subclass then hands itself to its pool manager.</summary>
    protected override void pushPool() => setActiveParticle(false);

    private IEnumerator coWaitPlayEnd(ePlay playStatus)
    {
        yield return Wait.seconds(getPlayTime());
        if (playStatus == ePlay.AutoDestroy)
            Dispose(true);
        else
            setActiveParticle(false);
    }

    private float getPlayTime() => m_particleSystems.Select(system => system.duration).DefaultIfEmpty().Max();

    private void setActiveParticle(bool isActive) => m_particleSystems.ForEach(system => system.node.setActive(isActive));
}
