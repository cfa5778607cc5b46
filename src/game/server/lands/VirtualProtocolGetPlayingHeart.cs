/*
 * Grants a move's hearts and lets them build at once, then reports whether a completed mission
 * exists.
 */
namespace Game;

/// <summary>Adds the hearts that a move earned to the play land.</summary>
public sealed class VirtualProtocolGetPlayingHeart : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        if (!readBuildDBs(out var dbs))
            return fail(eProtocolError.FailedFindDB);

        var reply = new S2C_GetPlayingHeart();
        // The reply's heart is the record after building, so it shows only the hearts left over.
        var error = grantAndBuild(dbs, eItem.Heart, ((C2S_GetPlayingHeart)c2s).heart, reply, out reply.heart);
        reply.isCompleteMission = dbs.missions.isExistCompleted();
        return error == eProtocolError.None ? reply : fail(error);
    }
}
