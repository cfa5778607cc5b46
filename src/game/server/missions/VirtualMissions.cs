namespace Game;

/// <summary>The player's missions, one for each row of the Mission table.</summary>
public sealed class VirtualMissions
{
    private List<VirtualMission> m_missions = [];

    public void initialize()
    {
        foreach (var row in GameTableManager.instance.rows<MissionRow>(eTable.Mission))
            createMission(row);
    }

    public void createMission(MissionRow row)
    {
        var mission = new VirtualMission();
        mission.initialize(row);
        m_missions.Add(mission);
    }

    public VirtualMission? find(int id)
    {
        Console.assert(id > 0, "Invalid id {0}", id);
        var found = m_missions.Find(mission => mission.id == id);
        if (found == null)
            Console.error("Failed find mission id {0}", id);
        return found;
    }

    public VirtualMission? find(eMainMission mainType, int subType) =>
        m_missions.Find(mission => mission.mainType == mainType && mission.subType == subType);

    public VirtualMission? setCurValue(eMainMission mainType, int subType, int value)
    {
        var mission = find(mainType, subType);
        mission?.curValue = value;
        return mission;
    }

    /// <summary>Some missions, each once, at a level from the first, with a goal and counts that are not below none.</summary>
    public bool isWhole() => m_missions.Count > 0 && Stored.isEachOnce(m_missions.Select(mission => mission.id))
        && m_missions.TrueForAll(mission => mission.isWhole());

    /// <summary>Some reward waits to be collected, which lights the mission badge.</summary>
    public bool isExistCompleted() => m_missions.Exists(mission => mission.isCompleted());

    public IReadOnlyList<VirtualMission> getEnumerator() => m_missions;
}
