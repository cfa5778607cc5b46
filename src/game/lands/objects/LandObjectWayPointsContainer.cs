/*
 * Gathers the way-point chains found on its node's direct children into a dictionary, from which
 * getWayPoints serves them once load has run.
 */
namespace Game;

/// <summary>The way-point chains of a land object, by id.</summary>
public sealed class LandObjectWayPointsContainer : Component
{
    private readonly Dictionary<int, LandObjectWayPoints> m_wayPoints = [];

    public void load()
    {
        m_wayPoints.Clear();
        foreach (var chain in node.children.Select(child => child.getComponent<LandObjectWayPoints>()))
        {
            if (chain is null)
                continue;

            // Of two chains with one id the first child wins; the later one is reported and its
            // points stay unlinked.
            if (m_wayPoints.TryAdd(chain.id, chain))
                chain.load();
            else
                Console.error("Failed way point container load, duplicated id {0}", chain.id);
        }
    }

    /// <summary>
    /// Id 0 stands for no chain, so a chain numbered 0 could not be found here.
    /// </summary>
    public LandObjectWayPoints? getWayPoints(int wayPointsId) =>
        wayPointsId == 0 ? null : m_wayPoints.GetValueOrDefault(wayPointsId);

    protected override void onCreated() => node.setActive(false);
}
