/*
 * Hands over the whole mission collection as read, or fails when the mission data cannot be read.
 */
namespace Game;

/// <summary>Answers every mission.</summary>
public sealed class VirtualProtocolGetMissionList : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualMissionDB missionDB)
        ? new S2C_GetMissionList { missions = missionDB.missions }
        : fail(eProtocolError.FailedFindDB);
}
