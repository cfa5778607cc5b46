namespace Game;

/// <summary>A numbered part of a land object's plan: a placeholder, a pattern or a way point.</summary>
public class LandObjectComponent : Component
{
    [Authored] protected int m_id;

    public int id => m_id;

    public virtual void load()
    {
    }

    protected override void onCreated() => node.setActive(false);
}
