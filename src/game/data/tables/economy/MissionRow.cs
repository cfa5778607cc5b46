namespace Game;

/// <summary>A mission: its first goal and reward, and how both grow from level to level.</summary>
public sealed class MissionRow : TableRow
{
    public eMainMission mainType { get; private set; }
    public int subType { get; private set; }
    public int goalStringId { get; private set; }

    /// <summary>The <see cref="eTable"/> whose row ids the goals are, or 0 when they are counts.</summary>
    public int referenceTableId { get; private set; }

    public int initLevelValue { get; private set; }
    public int nextLevelInitValue { get; private set; }
    public int nextLevelIncValue { get; private set; }

    /// <summary>Whether progress carries over to the next level.</summary>
    public bool isAccumulateCurValue { get; private set; }

    public eItem rewardType { get; private set; }
    public int initRewardValue { get; private set; }
    public int nextRewardIncValue { get; private set; }
    public bool isActive { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        mainType = (eMainMission)toInt(cells, ref i);
        subType = toInt(cells, ref i);
        goalStringId = toInt(cells, ref i);
        referenceTableId = toInt(cells, ref i);
        initLevelValue = toInt(cells, ref i);
        nextLevelInitValue = toInt(cells, ref i);
        nextLevelIncValue = toInt(cells, ref i);
        isAccumulateCurValue = toBool(cells, ref i);
        rewardType = (eItem)toInt(cells, ref i);
        initRewardValue = toInt(cells, ref i);
        nextRewardIncValue = toInt(cells, ref i);
        isActive = toBool(cells, ref i);
    }
}
