namespace Game;

/// <summary>The base of the handlers that count a photo of the land tour towards its mission.</summary>
public abstract class VirtualProtocolPhoto : VirtualGameProtocol
{
    protected static S2C process(eSubPhotoMission subType, S2C_Photo reply)
    {
        if (!read(out VirtualMissionDB missionDB))
            return fail(eProtocolError.FailedFindDB);

        missionDB.incCurValue(eMainMission.Photo, (int)subType);
        mark(missionDB);
        reply.isCompleteMission = missionDB.missions.isExistCompleted();
        return reply;
    }
}
