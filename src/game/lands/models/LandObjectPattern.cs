namespace Game;

/// <summary>How a model moves, in place or along a chain, and what it does at way points and on meeting others.</summary>
public sealed class LandObjectPattern : LandObjectComponent
{
    /// <summary>Motions to play: one of them at random, or all in order.</summary>
    public sealed class EventMotion
    {
        public eAnimalEventMotionOrder motionOrder;
        public List<eAnimalMotion> motions = [];

        /// <summary>The seconds that each motion is held; 0 for the length of its clip.</summary>
        public float singleMotionTime;

        public eAnimalMotion getRandMotion()
        {
            Console.assert(motions.Count > 0, "Failed getRandMotion, motions count is zero");
            return motions[Rng.range(0, motions.Count)];
        }

        /// <summary>The motions of one round.</summary>
        public IReadOnlyList<eAnimalMotion> choose() =>
            motionOrder == eAnimalEventMotionOrder.Sequence ? motions : [getRandMotion()];
    }

    /// <summary>The reaction to the model of this id.</summary>
    public class EventData
    {
        public int id;
        public EventMotion eventMotion = new();
    }

    /// <summary>What is done on reaching the way point of this id.</summary>
    public sealed class WayPointEventData : EventData
    {
        public eAnimalMoveDir moveDir = eAnimalMoveDir.Both;
    }

    [Authored] private int m_wayPointsId;
    [Authored] private eAnimalMovePattern m_movePattern;
    [Authored] private EventMotion m_inPlaceMotion = new();
    [Authored] private eAnimalMoveDir m_startMoveDir;
    [Authored] private eAnimalMotion m_baseMoveMotion = eAnimalMotion.Walk;
    [Authored] private List<EventData> m_eventModels = [];
    [Authored] private List<WayPointEventData> m_eventWayPoints = [];
    private readonly Dictionary<int, EventData> m_eventModelsById = [];
    private readonly Dictionary<(int id, eAnimalMoveDir moveDir), WayPointEventData> m_eventWayPointsById = [];

    public int wayPointsId => m_wayPointsId;
    public eAnimalMovePattern movePattern => m_movePattern;
    public EventMotion inPlaceMotion => m_inPlaceMotion;
    public eAnimalMotion baseMoveMotion => m_baseMoveMotion;

    /// <summary>Every motion that a model with this pattern may be asked for.</summary>
    public IEnumerable<eAnimalMotion> motions =>
    [
        .. m_movePattern == eAnimalMovePattern.AlongWay ? [m_baseMoveMotion] : m_inPlaceMotion.motions,
        .. m_eventModels.Concat(m_eventWayPoints).SelectMany(data => data.eventMotion.motions),
    ];

    public override void load()
    {
        m_eventModelsById.Clear();
        foreach (var data in m_eventModels)
        {
            if (!m_eventModelsById.TryAdd(data.id, data))
                Console.error("Failed setEventModelsById, duplicated id {0}", data.id);
        }

        m_eventWayPointsById.Clear();
        foreach (var data in m_eventWayPoints)
        {
            if (!m_eventWayPointsById.TryAdd((data.id, data.moveDir), data))
            {
                Console.error(
                    "Failed setEventWayPointsById, duplicated move dir, wp id {0}, pattern id {1}, instance id {2}",
                    data.id, m_id, instanceId);
            }
        }
    }

    public WayPointEventData? findWayPointEventData(int wayPointId, eAnimalMoveDir moveDir) =>
        m_eventWayPointsById.GetValueOrDefault((wayPointId, moveDir))
        ?? m_eventWayPointsById.GetValueOrDefault((wayPointId, eAnimalMoveDir.Both));

    public EventData? findModelEventData(int modelId) => m_eventModelsById.GetValueOrDefault(modelId);

    public eAnimalMoveDir getStartMoveDir() =>
        m_startMoveDir != eAnimalMoveDir.Both ? m_startMoveDir
        : Rng.value < 0.5f ? eAnimalMoveDir.Forward
        : eAnimalMoveDir.Backward;
}
