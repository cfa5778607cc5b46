namespace Game;

/// <summary>The list of the missions that still have a goal. It lets one reward be collected a second.</summary>
public sealed class UIMissionScrollView : UIScrollView
{
    private static readonly TimeSpan REQUEST_INTERVAL = TimeSpan.FromSeconds(1);

    private DateTime m_requestGetRewardDate;

    public void initialize(VirtualMissions missions)
    {
        foreach (var mission in missions.getEnumerator())
            addItem(mission);
    }

    public void addItem(VirtualMission mission)
    {
        if (!mission.isComplete() && GameTableManager.instance.row<MissionRow>(eTable.Mission, mission.id).isActive)
            addItem<UIMissionScrollItem>(new UIMissionScrollItemCreateData { scrollView = this, mission = mission });
    }

    public bool isEnableRequestGetReward() => Clock.utcNow - m_requestGetRewardDate > REQUEST_INTERVAL;

    public void setRequestGetReward() => m_requestGetRewardDate = Clock.utcNow;
}
