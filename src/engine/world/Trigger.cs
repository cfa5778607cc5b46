namespace Zemora.Engine;

/// <summary>A sphere that notices other triggers. Their objects' tags tell what they are.</summary>
public sealed class Trigger : Component
{
    private readonly List<Trigger> m_touching = [];

    /// <summary>Another trigger has begun to overlap this one. It is raised again only after they have parted.</summary>
    public event Action<Trigger>? entered;

    [Authored] public Vector3 center { get; set; }
    [Authored] public float radius { get; set; } = 1;

    private Vector3 worldCenter => node.transformPoint(center);
    private float worldRadius => radius * Vector3.TransformNormal(Vector3.UnitX, node.worldMatrix).Length();

    protected override void onEnabled() => World.triggers.Add(this);

    protected override void onDisabled()
    {
        World.triggers.Remove(this);
        m_touching.Clear();
        foreach (var other in World.triggers)
            other.m_touching.Remove(this);
    }

    protected override void onFrame()
    {
        var (triggers, middle, reach) = (World.triggers, worldCenter, worldRadius);
        // A listener may enable or disable triggers, this one included.
        for (int i = 0; i < triggers.Count && isActiveAndEnabled; i++)
        {
            var other = triggers[i];
            if (other == this || Vector3.Distance(middle, other.worldCenter) > reach + other.worldRadius)
            {
                m_touching.Remove(other);
            }
            else if (!m_touching.Contains(other))
            {
                m_touching.Add(other);
                entered?.Invoke(other);
            }
        }
    }
}
