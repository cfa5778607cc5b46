/*
 * Pairs the mission and photo requests with their replies. Only the reward request carries a
 * field, the mission to pay; the others are told apart by their id.
 */
namespace Game;

// The requests and replies for the missions.

public sealed class C2S_GetMissionList() : C2S_Game(eVirtualProtocol.GetMissionList);

public sealed class S2C_GetMissionList() : S2C_Game(eVirtualProtocol.GetMissionList)
{
    public VirtualMissions missions = null!;
}

public sealed class C2S_GetMissionReward() : C2S_Game(eVirtualProtocol.GetMissionReward)
{
    public int missionId;
}

public sealed class S2C_GetMissionReward() : S2C_NewLandObject(eVirtualProtocol.GetMissionReward)
{
    public VirtualItem item = null!;
    public VirtualMission mission = null!;
    /// <summary>
    /// The handler gives this and isCompleteMission the same value, read after the mission has
    /// moved up a level.
    /// </summary>
    public bool isExistCompleted;
    public bool isCompleteMission;
}

public sealed class C2S_ExistCompletedMission() : C2S_Game(eVirtualProtocol.ExistCompletedMission);

public sealed class S2C_ExistCompletedMission() : S2C_Game(eVirtualProtocol.ExistCompletedMission)
{
    public bool isExist;
}

public sealed class C2S_PicturePhoto() : C2S_Game(eVirtualProtocol.PicturePhoto);

/// <summary>
/// Adds only its id to S2C_Photo, whose isCompleteMission the shared photo handler fills.
/// </summary>
public sealed class S2C_PicturePhoto() : S2C_Photo(eVirtualProtocol.PicturePhoto);

public sealed class C2S_SharePhoto() : C2S_Game(eVirtualProtocol.SharePhoto);

public sealed class S2C_SharePhoto() : S2C_Photo(eVirtualProtocol.SharePhoto);
