using System.Runtime.InteropServices;

namespace Zemora.Engine;

/// <summary>
/// Emits and moves small sprites. Below a canvas it is painted in the UI's order and counts in reference pixels; anywhere
/// else its particles face the camera and it counts in world units. It plays from the start each time it is shown.
/// </summary>
public sealed partial class ParticleSystem : Graphic, IWorldDrawable
{
    private readonly List<Particle> m_particles = [];

    // Its own source, so that how much sparkles on screen never changes which cards are dealt.
    private readonly Random m_random;

    private float m_time;
    private float m_owed;
    private Matrix4x4 m_lastMatrix;
    private bool m_isInUi;

    public ParticleSystem() => m_random = new Random(instanceId);

    /// <summary>The seconds for which it emits, or that one round of a loop takes.</summary>
    [Authored] public float duration { get; set; } = 1;

    [Authored] public bool loop { get; set; }
    [Authored] public bool playOnShow { get; set; } = true;

    /// <summary>Starts as if it had been running for a lifetime: smoke, snow.</summary>
    [Authored] public bool prewarm { get; set; }

    /// <summary>Plays on while the game is paused.</summary>
    [Authored] public bool unscaled { get; set; }

    /// <summary>Particles stay where they are when the node moves on.</summary>
    [Authored] public bool trail { get; set; }

    [Authored] public int maxParticles { get; set; } = 300;

    /// <summary>Particles a second.</summary>
    [Authored] public float rate { get; set; }

    /// <summary>How many particles come at once, by the time in each round.</summary>
    [Authored] public Dictionary<float, int> bursts { get; set; } = [];

    [Authored] public Spread lifetime { get; set; } = 1;

    /// <summary>Downward acceleration; below 0 particles rise.</summary>
    [Authored] public float gravity { get; set; }

    /// <summary>How fast particles lose speed: 1 takes about two thirds of it in a second.</summary>
    [Authored] public float drag { get; set; }

    public bool isEmitting { get; private set; }
    public bool isPlaying => isEmitting || m_particles.Count > 0;
    public ReadOnlySpan<Particle> particles => CollectionsMarshal.AsSpan(m_particles);

    /// <summary>Stops emitting. Particles that are alive live out their time.</summary>
    public void stop(bool withChildren = true) => family(withChildren).ForEach(system => system.isEmitting = false);

    protected internal override void onAuthored()
    {
        if (duration <= 0 || lifetime.min <= 0)
            throw new InvalidDataException("duration and lifetime must be above 0");
        if (bursts.Keys.Any(time => time < 0 || time >= duration))
            throw new InvalidDataException("a burst must come before the end of the duration");
    }

    protected override void onEnabled()
    {
        World.drawables.Add(this);
        onParentChanged();
        if (playOnShow)
            begin();
    }

    protected override void onDisabled()
    {
        World.drawables.Remove(this);
        isEmitting = false;
        m_particles.Clear();
    }

    protected override void onParentChanged() => m_isInUi = getComponentInParent<Canvas>() != null;

    protected override void onAnimate()
    {
        float seconds = unscaled ? Clock.unscaledDeltaTime : Clock.deltaTime;
        if (trail)
            leaveBehind();
        if (isPlaying && seconds > 0)
            simulate(seconds);
    }

    private List<ParticleSystem> family(bool withChildren) => withChildren ? getComponentsInChildren<ParticleSystem>() : [this];

    private void begin()
    {
        (isEmitting, m_time, m_owed, m_lastMatrix) = (true, 0, 0, node.worldMatrix);

        const int WARMING_STEPS = 60;
        for (int i = 0; prewarm && i < WARMING_STEPS; i++)
            simulate(lifetime.max / WARMING_STEPS);
    }

    private void leaveBehind()
    {
        if (node.worldMatrix == m_lastMatrix || !Matrix4x4.Invert(node.worldMatrix, out var toLocal))
            return;

        var change = m_lastMatrix * toLocal;
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.position = Vector3.Transform(particle.position, change);
            particle.velocity = Vector3.TransformNormal(particle.velocity, change);
        }
        m_lastMatrix = node.worldMatrix;
    }

    private void simulate(float seconds)
    {
        // Down is the world's in a land, and the screen's in the UI, whose canvas turns with its camera.
        var down = Quaternion.Conjugate(m_isInUi ? node.localRotation : node.rotation).rotate(-Vector3.UnitY);
        var pull = down * (gravity * seconds);
        float kept = MathF.Exp(-drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.age += seconds;
            particle.velocity = (particle.velocity + pull) * kept;
            particle.position += particle.velocity * seconds;
            particle.rotation += particle.spin * seconds;
        }

        m_particles.RemoveAll(static particle => particle.age >= particle.lifetime);
        if (isEmitting)
            emitFor(seconds);
    }

    private void emitFor(float seconds)
    {
        float from = m_time, to = loop ? from + seconds : Math.Min(from + seconds, duration);
        m_owed += rate * (to - from);
        int count = (int)m_owed;
        m_owed -= count;
        foreach (var (time, burst) in bursts)
        {
            if (time >= from && time < to || loop && time + duration < to)
                count += burst;
        }

        for (; count > 0 && m_particles.Count < maxParticles; count--)
            m_particles.Add(spawn());

        m_time = loop ? to % duration : to;
        isEmitting = m_time < duration;
    }
}
