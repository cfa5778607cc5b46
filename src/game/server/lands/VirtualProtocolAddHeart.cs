/*
 * Sends the requested hearts through grantAndBuild, so they build objects just as hearts earned by
 * a move do.
 */
namespace Game;

/// <summary>Adds hearts to the play land for the debug window.</summary>
public sealed class VirtualProtocolAddHeart : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        if (!readBuildDBs(out var dbs))
            return fail(eProtocolError.FailedFindDB);

        var reply = new S2C_AddHeart();
        var error = grantAndBuild(dbs, eItem.Heart, ((C2S_AddHeart)c2s).heart, reply, out reply.item);
        // Read after the grant, because building may have just completed a mission.
        reply.isCompleteMission = dbs.missions.isExistCompleted();
        return error == eProtocolError.None ? reply : fail(error);
    }
}
