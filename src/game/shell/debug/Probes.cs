namespace Game;

// Components that a developer drops into a scene to watch something work. No scene of the game carries one.

/// <summary>Traces every contact of its object's trigger.</summary>
public sealed class TestCollision : Component
{
    protected override void onStarted() => getComponent<Trigger>()?.entered += _ => Console.trace("collision");
}

/// <summary>Marks the object on which compression is tried out.</summary>
public sealed class TestCompression : Component;

/// <summary>Traces, once a second, the height of the ground below an object.</summary>
public sealed class TestTerrain : Component
{
    private const float RAY_LENGTH = 1000;

    [Authored] private Node m_caster = null!;

    protected override void onStarted() => startRoutine(coCast());

    private IEnumerator coCast()
    {
        while (true)
        {
            if (Terrain.castDown(m_caster.position, RAY_LENGTH, layerMask: ~0, out var hit))
                Console.trace("hit height {0}", hit.point.Y);

            yield return Wait.seconds(1);
        }
    }
}

/// <summary>Makes and disposes a <see cref="DisposableParticle"/> on request.</summary>
public sealed class _TestDisposableParticle : Component
{
    [Authored] private Node m_particle = null!;

    private DisposableParticle? m_instanceParticle;

    public void onLoad()
    {
        if (m_instanceParticle is not null)
            return;

        var created = m_particle.clone();
        m_instanceParticle = created.getComponent<DisposableParticle>();
        UnityHelper.setParent(node, created);
    }

    public void onDestroy()
    {
        m_instanceParticle?.Dispose();
        m_instanceParticle = null;
    }
}

/// <summary>Whether, and in which colours, an object's bounds are to be outlined for a developer.</summary>
public sealed class DrawCollider : Component
{
    [Authored] public bool isShow { get; set; } = true;
    [Authored] public Color normalColor { get; set; } = Color.fromBytes(160, 227, 126);
    [Authored] public Color selectColor { get; set; } = new(1, 0, 0);

    public void initialize(Color normal, Color select) => (normalColor, selectColor) = (normal, select);
}
