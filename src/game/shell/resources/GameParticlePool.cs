namespace Game;

/// <summary>The base of the game's pooled particle effects.</summary>
public class GameParticlePool : ParticlePool
{
    [Authored] protected ePlay m_playType;

    public void play(Vector3 position) => play(position, m_playType);

    protected override void pushPool()
    {
        base.pushPool();
        GameObjectPoolManager.instance.push(this);
    }
}
