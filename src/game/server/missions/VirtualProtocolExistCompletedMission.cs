/*
 * Reports whether at least one mission's current value has reached its goal, or fails without the
 * mission data.
 */
namespace Game;

/// <summary>Answers whether a mission's reward waits.</summary>
public sealed class VirtualProtocolExistCompletedMission : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualMissionDB missionDB)
        ? new S2C_ExistCompletedMission { isExist = missionDB.missions.isExistCompleted() }
        : fail(eProtocolError.FailedFindDB);
}
