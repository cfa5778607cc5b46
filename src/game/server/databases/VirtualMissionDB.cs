/*
 * Routes the game's events to the player's missions, each found by a main type and a sub type.
 * Progress is either added, for events counted as they happen, or set, for figures kept elsewhere.
 * Goals that depend on the lands are judged apart from that: the land checks pair each mission
 * with its table row and let the mission decide. The mission table must be available before
 * progress is added or the lands are checked, since the active test and the rows come from it.
 */
namespace Game;

/// <summary>The player's missions. A save keeps those that it began with; progress on any other is skipped.</summary>
public sealed class VirtualMissionDB : IGameDB
{
    private VirtualMissions m_missions = new();

    public static eVirtualDB key => eVirtualDB.MISSION;
    public VirtualMissions missions => m_missions;

    private static MissionTable table => GameTableManager.instance.table<MissionTable>(eTable.Mission);

    public string getName() => key.ToString();

    public bool isWhole() => m_missions.isWhole();

    public void initialize()
    {
        m_missions.initialize();
        // The presets set values on missions, so the missions must be set up first.
        setDebugValues();
    }

    public static bool isActiveMission(eMainMission mainType, int subType) => table.isActive(mainType, subType);

    public void incCurValue(eMainMission mainType, int subType) => addCurValue(mainType, subType, 1);

    public void addCurValue(eMainMission mainType, int subType, int count)
    {
        // A mission type that the table holds inactive is passed over in silence; an active one
        // that the save lacks is logged as an error, and its progress is dropped.
        if (!isActiveMission(mainType, subType))
            return;

        if (m_missions.find(mainType, subType) is { } mission)
            mission.curValue += count;
        else
            Console.error("Failed incCurValue, not found mission {0}, {1}", mainType, subType);
    }

    /// <summary>Counts an advertisement that paid this kind of item.</summary>
    public void checkShowAdsMission(eItem itemType)
    {
        // Shuffle, hint and undo share one mission; any other kind of item gives null and counts
        // nothing.
        eSubShowAdsMission? subType = itemType switch
        {
            eItem.Heart => eSubShowAdsMission.ReceiveHeart,
            eItem.Star => eSubShowAdsMission.ReceiveStar,
            eItem.Shuffle or eItem.Hint or eItem.Undo => eSubShowAdsMission.ReceiveItem,
            _ => null,
        };
        if (subType != null)
            incCurValue(eMainMission.ShowAds, (int)subType);
    }

    public void checkShowAdsDoubleRewardMission() => incCurValue(eMainMission.ShowAds, (int)eSubShowAdsMission.DoubleReward);

    public void setWinValues(VirtualStatistics statistics)
    {
        // The statistics hold running figures, so they replace the value: adding a total of 12 to
        // an earlier 11 would give 23.
        m_missions.setCurValue(eMainMission.Win, (int)eSubWinMission.Straight, statistics.winStraight);
        m_missions.setCurValue(eMainMission.Win, (int)eSubWinMission.Total, statistics.totalWin);
    }

    /// <summary>Completes the missions of a family whose goal the lands now meet.</summary>
    public void checkComplete(eMainMission mainType, VirtualLandDB landDB)
    {
        foreach (var (mission, row) in getMissionsWithRows())
        {
            if (mission.mainType == mainType && !mission.isCompleted())
                mission.checkComplete(row, landDB);
        }
    }

    /// <summary>Resumes the missions that had run out of goals, when a newer table brings their next one.</summary>
    public void checkReleaseComplete(VirtualLandDB landDB)
    {
        foreach (var (mission, row) in getMissionsWithRows())
        {
            // Both conditions are needed: a mission still running has nothing to resume, and one
            // without a further goal in its row has nothing to resume to.
            if (mission.isComplete() && mission.existGoal(row))
                mission.releaseComplete(row, landDB);
        }
    }

    public void setDebugValues()
    {
        if (!DebugSettings.instance.isDebug)
            return;

        var presets = DebugSettings.instance.mission;
        preset(eMainMission.UseItem, (int)eItem.Shuffle, presets.useShuffleItem);
        preset(eMainMission.UseItem, (int)eItem.Hint, presets.useHintItem);
        preset(eMainMission.UseItem, (int)eItem.Undo, presets.useUndoItem);
        preset(eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveItem, presets.adsReceiveItem);
        preset(eMainMission.ShowAds, (int)eSubShowAdsMission.DoubleReward, presets.adsDoubleReward);
        preset(eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveHeart, presets.adsReceiveHeart);
        preset(eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveStar, presets.adsReceiveStar);
        preset(eMainMission.Photo, (int)eSubPhotoMission.Picture, presets.photoPicture);
        preset(eMainMission.Photo, (int)eSubPhotoMission.Share, presets.photoShare);
        preset(eMainMission.Card, (int)eSubCardMission.Drawing, presets.cardDrawing);
        preset(eMainMission.Card, (int)eSubCardMission.Collect, presets.cardCollect);

        void preset(eMainMission mainType, int subType, int value)
        {
            // A preset of 0 or less leaves the mission's value as it was.
            if (value > 0)
                m_missions.setCurValue(mainType, subType, value);
        }
    }

    /// <summary>
    /// Pairs are made as the caller loops, and a mission whose row is not in the table is left out,
    /// so callers never get a null row.
    /// </summary>
    private IEnumerable<(VirtualMission, MissionRow)> getMissionsWithRows() =>
        from mission in m_missions.getEnumerator()
        let row = table.getRow(mission.mainType, mission.subType)
        where row != null
        select (mission, row);
}
