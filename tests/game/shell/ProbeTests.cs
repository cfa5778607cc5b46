/*
 * Builds small node trees from templates, lets the headless host step or run them and reads what
 * the probe components did from the log or from the nodes. Some probe methods are called directly,
 * because the tests choose the moment themselves. Each test has its own host, disposed after it.
 */
namespace Game.Tests;

public sealed class ProbeTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    /// <summary>
    /// Runs after m_host is built and before the test's body, so the assembly is included before a
    /// template names its components.
    /// </summary>
    public ProbeTests() => ComponentTypes.include(typeof(FirstScene).Assembly);

    private IEnumerable<string> log => m_host.logEntries.Select(entry => entry.message);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void theWatchingProbesLogWhatTheySee()
    {
        var probes = Node.parseTemplate("""
            TestTerrain: {m_caster: High}
            _SortTest: {m_sortDatas: [{srcCloseCardCount: 1}, {srcCloseCardCount: 2, srcDeckIndex: 5, srcCardNumber: 9}]}
            children:
              Ground: {Terrain: {model: Models/Lands/Meadow} }
              High: {position: [0, 50, 0]}
              A: {Trigger: , TestCollision: }
              B: {Trigger: }
            """).clone();
        m_host.step(2);
        probes.getComponent<_SortTest>()!.onSort();

        Assert.Contains("collision", log);
        Assert.Contains(log, line => line.StartsWith("hit height "));
        // The second entry leaves out its group count, which is logged as 0.
        Assert.Contains("close card count 2, group card count 0, deck index 5, cardNumber 9", log);
    }

    [Fact]
    public void aThrownCardFliesForTwoSecondsAndADisposedEffectFadesAway()
    {
        var probes = Node.parseTemplate("""
            _TestParabola: {m_card: Card, m_v0: [3, 0], m_angle: 0, m_g: 2}
            _TestDisposableParticle: {m_particle: Dust}
            children: {Card: , Dust: {ParticleSystem: , DisposableParticle: } }
            """).clone();
        var effects = probes.getComponent<_TestDisposableParticle>()!;
        effects.onLoad();
        effects.onLoad();
        // Card, Dust and one more: the second load must not leave another effect behind.
        Assert.Equal(3, probes.children.Count);

        effects.onDestroy();
        probes.getComponent<_TestParabola>()!.onRun();
        m_host.run(3);

        Assert.Equal(2, probes.children.Count);
        // At speed 3 and pull 2 for two seconds, the card goes 3 * 2 = 6 across and 2 * 2² / 2 = 4
        // down.
        Assert.InRange(Vector3.Distance(new Vector3(6, -4, 0), probes.find("Card")!.position), 0, 0.2f);
    }
}
