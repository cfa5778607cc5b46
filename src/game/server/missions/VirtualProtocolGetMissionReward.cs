/*
 * Pays out a mission whose goal is reached and raises it to its next level in the same request.
 */
namespace Game;

/// <summary>Pays a completed mission and moves it to its next level.</summary>
public sealed class VirtualProtocolGetMissionReward : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        int missionId = ((C2S_GetMissionReward)c2s).missionId;
        if (!readBuildDBs(out var dbs))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getRow<MissionRow>(eTable.Mission, missionId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        if (dbs.missions.find(missionId) is not { } mission)
            return fail(eProtocolError.FailedFindMission);
        if (!mission.isCompleted())
            return warn(eProtocolError.NoRewardsYet);

        // Taken before setNextLevel raises it: a reward of 10 with an increment of 5 pays 10 now
        // and leaves 15 for next time.
        int rewardValue = mission.rewardValue;
        mission.setNextLevel(row, dbs.land);
        mark(dbs.mission);

        var reply = new S2C_GetMissionReward { mission = mission };
        var error = grantAndBuild(dbs, row.rewardType, rewardValue, reply, out reply.item);
        // Read after both the level-up and the grant; the mission just paid can itself be complete
        // again.
        reply.isExistCompleted = reply.isCompleteMission = dbs.missions.isExistCompleted();
        return error == eProtocolError.None ? reply : fail(error);
    }
}
