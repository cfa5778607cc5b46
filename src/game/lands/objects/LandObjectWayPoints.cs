namespace Game;

/// <summary>A chain of way points: those below it, or else one for each of its listed points, numbered from 1.</summary>
public sealed class LandObjectWayPoints : LandObjectComponents<LandObjectWayPoint>
{
    [Authored] private int m_id;
    [Authored] private bool m_isLoop;
    [Authored] private List<Vector3> m_points = [];
    [Authored] private float m_radius;

    public int id => m_id;
    public int pointCount => node.children.Count > 0 ? node.children.Count : m_points.Count;
    public LandObjectWayPoint? first { get; private set; }
    public LandObjectWayPoint? last { get; private set; }

    public override void load()
    {
        if (node.children.Count == 0)
            createListedPoints();

        var points = getComponentsInChildren<LandObjectWayPoint>(includeInactive: true);
        load(points);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            (from.next, to.prev) = (to, from);
        (first, last) = (points.FirstOrDefault(), points.LastOrDefault());
    }

    public LandObjectWayPoint? findNearest(Vector3 position) =>
        components.MinBy(point => Vector3.DistanceSquared(point.node.position, position));

    /// <summary>The point after the given one. At the end of an open chain the direction turns round.</summary>
    public LandObjectWayPoint? findMoveWayPoint(LandObjectWayPoint current, ref eAnimalMoveDir moveDir)
    {
        bool isForward = moveDir == eAnimalMoveDir.Forward;
        if ((isForward ? current.next : current.prev) is { } neighbour)
            return neighbour;
        if (m_isLoop && first != last)
            return isForward ? first : last;

        moveDir = isForward ? eAnimalMoveDir.Backward : eAnimalMoveDir.Forward;
        return isForward ? current.prev : current.next;
    }

    private void createListedPoints()
    {
        foreach (var (index, point) in m_points.Index())
            new Node($"{index + 1}", node) { localPosition = point }.addComponent(new LandObjectWayPoint(index + 1, m_radius));
    }
}
