/*
 * Plays a pooled effect with two particle systems and checks what is left on when the longer one
 * has run out. The play mode decides the outcome: None leaves both on, AutoStop turns them off,
 * and AutoDestroy also returns the effect through pushPool, which PooledBurst notes in a flag.
 */
namespace Tavlib.Tests;

public class ParticlePoolTests : FrameworkTest
{
    private sealed class PooledBurst : ParticlePool
    {
        public bool isReturned;

        protected override void pushPool()
        {
            base.pushPool();
            isReturned = true;
        }
    }

    [Theory]
    [InlineData(ParticlePool.ePlay.None, 2, false)]
    [InlineData(ParticlePool.ePlay.AutoStop, 0, false)]
    [InlineData(ParticlePool.ePlay.AutoDestroy, 0, true)]
    public void anEffectPlaysAsLongAsItsLongestSystem(ParticlePool.ePlay mode, int systemsOnAfterwards, bool isReturned)
    {
        var effect = Node.parseTemplate("""
            PooledBurst: {m_particleSystems: [Short, Long]}
            children:
              Short: {ParticleSystem: {duration: 1.5, rate: 1}}
              Long: {ParticleSystem: {duration: 2, rate: 1}}
            """).clone().getComponent<PooledBurst>()!;
        Assert.Equal(0, systemsOn());

        effect.play(Vector3.One, mode);
        // At 1.9 the short system is past its 1.5 but stays on, as the effect waits for the 2 of
        // the longer; the next run goes to 2.1.
        host.run(1.9f);
        Assert.Equal((2, Vector3.One), (systemsOn(), effect.node.position));
        host.run(0.2f);
        Assert.Equal((systemsOnAfterwards, isReturned), (systemsOn(), effect.isReturned));

        int systemsOn() => effect.getComponentsInChildren<ParticleSystem>().Count;
    }
}
