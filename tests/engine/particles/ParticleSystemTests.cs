/*
 * Checks how many particles a system emits, how it stops and restarts, where its particles go, and
 * what a camera draws of them. The tests build a system from YAML fields through make, advance the
 * host by steps or seconds, and read the particles or the draw list.
 */
namespace Zemora.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("rate: 10", 1, 10)]
    [InlineData("rate: 8", 16, 8)]
    [InlineData("bursts: {0: 3, 0.5: 4}", 1, 7)]
    [InlineData("bursts: {0: 3, 0.5: 4}", 16, 7)]
    [InlineData("bursts: {0: 3}, loop: true", 16, 6)]
    [InlineData("rate: 100, maxParticles: 5", 16, 5)]
    public void twoSecondsEmitWhatWasAuthored(string fields, int frames, int expected)
    {
        // A lifetime of 9 outlasts the two seconds, so the particles alive at the end are all that
        // were emitted. Without loop, emission covers one second: a rate of 10 gives 10. With
        // loop, the burst of 3 comes twice.
        var system = make($"{fields}, lifetime: 9");
        m_host.step(frames, 2f / frames);
        Assert.Equal(expected, system.particles.Length);
    }

    [Fact]
    public void stoppingLetsParticlesLiveOutAndShowingAgainStartsOver()
    {
        var system = make("rate: 60, loop: true");
        var child = make("rate: 60, loop: true", system.node);
        m_host.run(0.5f);
        system.stop();
        m_host.run(0.5f);
        // Stopping the parent stopped the child too, yet the child still plays while its last
        // particles live.
        Assert.True(child is { isEmitting: false, isPlaying: true });
        m_host.run(0.6f);
        Assert.False(system.isPlaying || child.isPlaying);

        system.node.setActive(false);
        system.node.setActive(true);
        m_host.step(3);
        Assert.False(child.particles.IsEmpty);
    }

    [Fact]
    public void aTrailStaysBehindAndFallsDownwardsHoweverItsNodeIsTurned()
    {
        var system = make("bursts: {0: 1}, trail: true, gravity: 2, lifetime: 9");
        m_host.step();
        // The node is moved and turned after the burst, so a particle that followed it would miss
        // the expected point.
        system.node.position = new Vector3(5, 0, 0);
        system.node.localEuler = new Vector3(0, 0, 90);
        m_host.run(1);

        // One second under a gravity of 2 is a fall of 0.5 * 2 * 1 * 1 = 1. The tolerance leaves
        // room for the motion being summed in steps.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, -1, 0), system.node.transformPoint(system.particles[0].position)), 0.05f);
    }

    [Fact]
    public void camerasDrawParticlesInTheirPresentColourButNotThoseOfTheUi()
    {
        const string FIELDS = "bursts: {0: 1}, colors: [FF0000], alphaOverLife: {0: 1, 1: 0}";
        var system = make(FIELDS);
        make(FIELDS, new Node("Canvas").addComponent<Canvas>().node);
        m_host.step(2, 0.5f);
        system.alpha = 0.5f;

        var list = new DrawList();
        new Node("Camera") { position = new Vector3(0, 0, -5) }.addComponent<Camera>().record(list);
        // One particle is six vertices, so the one under the Canvas adds none. Its alpha is 0.5
        // from its life times 0.5 from the system.
        Assert.Equal(Enumerable.Repeat(new Color(1, 0, 0, 0.25f), 6), list.quadVertices.Select(vertex => vertex.color));
    }

    [Fact]
    public void aRunningSystemNeitherAllocatesNorDrawsFromTheGamesRandomSource()
    {
        // Drawn before the seeding with 1, so the test relies on the host starting from that same
        // seed. Any draw by the particles would shift the value compared at the end.
        float expected = Rng.value;
        Rng.seed(1);
        make("rate: 50, bursts: {0: 5}, loop: true, speed: [1, 2], shape: cone");
        // Lets the system warm up, so that what it allocates at the start is not counted.
        m_host.run(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_host.run(2);
        Assert.Equal((0, expected), (GC.GetAllocatedBytesForCurrentThread() - before, Rng.value));
    }

    private static ParticleSystem make(string fields, Node? parent = null) =>
        Node.parseTemplate($"ParticleSystem: {{{fields}}}").clone(parent).getComponent<ParticleSystem>()!;
}
