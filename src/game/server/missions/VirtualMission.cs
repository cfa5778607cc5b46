namespace Game;

/// <summary>One endless mission: reach the goal, collect the reward, and go on to a higher goal and a larger reward.</summary>
public sealed class VirtualMission
{
    private int m_id;
    private int m_level;
    private int m_destValue;
    private int m_curValue;
    private int m_rewardValue;
    private bool m_isAllComplete;
    private eMainMission m_mainType;
    private int m_subType;

    public int id => m_id;
    public int level => m_level;
    public int curValue { get => m_curValue; set => m_curValue = value; }

    /// <summary>The goal: a count, or for the land missions a row of the mission's reference table.</summary>
    public int destValue => m_destValue;

    public int rewardValue => m_rewardValue;
    public eMainMission mainType => m_mainType;
    public int subType => m_subType;

    public bool isWhole() => m_id > 0 && m_level > 0 && Stored.isMember(m_mainType) && m_destValue > 0
        && Stored.isCount(m_curValue) && Stored.isCount(m_rewardValue);

    public void initialize(MissionRow row)
    {
        m_id = row.id;
        m_level = 1;
        m_curValue = 0;
        m_destValue = row.initLevelValue;
        m_rewardValue = row.initRewardValue;
        m_mainType = row.mainType;
        m_subType = row.subType;
    }

    /// <summary>The goal is reached and the reward waits.</summary>
    public bool isCompleted() => m_curValue >= m_destValue;

    /// <summary>The reference table has run out of goals.</summary>
    public bool isComplete() => m_isAllComplete;

    public float calcPercent() => Math.Min(1, (float)m_curValue / m_destValue);

    public void setForceCompleted() => m_curValue = m_destValue;

    public bool existGoal(MissionRow row) =>
        row.referenceTableId <= 0 || GameTableManager.instance.existRow((eTable)row.referenceTableId, m_destValue);

    public void setNextLevel(MissionRow row, VirtualLandDB landDB)
    {
        m_destValue = row.nextLevelInitValue + m_level * row.nextLevelIncValue;
        m_rewardValue += row.nextRewardIncValue;
        m_level++;
        releaseComplete(row, landDB);
    }

    /// <summary>Starts work on the current goal, which the lands may meet already.</summary>
    public void releaseComplete(MissionRow row, VirtualLandDB landDB)
    {
        if (!row.isAccumulateCurValue)
            m_curValue = 0;

        checkComplete(row);
        checkComplete(row, landDB);
    }

    public void checkComplete(MissionRow row) => m_isAllComplete = !existGoal(row);

    /// <summary>Completes a land mission whose goal the lands meet.</summary>
    public void checkComplete(MissionRow row, VirtualLandDB landDB)
    {
        bool isMet = m_mainType switch
        {
            eMainMission.CompleteCatalog => landDB.lands.isComplete(m_destValue),
            eMainMission.OpenLand => landDB.lands.isOpen(m_destValue),
            eMainMission.GetObject => existGoal(row) && landDB.lands.isOpenLandObjectByModel(
                GameTableManager.instance.row<MissionModelRow>((eTable)row.referenceTableId, m_destValue).modelId),
            _ => false,
        };
        if (isMet)
            setForceCompleted();
    }
}
