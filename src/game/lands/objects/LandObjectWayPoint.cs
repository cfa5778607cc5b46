namespace Game;

/// <summary>A point of a chain that animals follow.</summary>
public sealed class LandObjectWayPoint : LandObjectComponent
{
    [Authored] private float m_radius;

    public LandObjectWayPoint()
    {
    }

    public LandObjectWayPoint(int id, float radius) => (m_id, m_radius) = (id, radius);

    public LandObjectWayPoint? prev { get; set; }
    public LandObjectWayPoint? next { get; set; }
    public bool isFirst => prev is null;
    public bool isLast => next is null;

    /// <summary>The point, strayed from sideways and up or down so that no two rounds are alike.</summary>
    public Vector3 getPositionInRadius() =>
        node.position + new Vector3(Rng.range(-m_radius, m_radius), Rng.range(-m_radius, m_radius), 0);
}
