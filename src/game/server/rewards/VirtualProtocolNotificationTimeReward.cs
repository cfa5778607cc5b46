/*
 * Picks a reward row by the land being played, settles the currency and amount, then leaves
 * payment and building to grantAndBuild, which fills the same reply.
 */
namespace Game;

/// <summary>Pays for answering the time notice: hearts, or stars on a finished land; doubled by an advertisement.</summary>
public sealed class VirtualProtocolNotificationTimeReward : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        if (!readBuildDBs(out var dbs))
            return fail(eProtocolError.FailedFindDB);
        if (tables.table<NotificationTimeRewardTable>(eTable.NotificationTimeReward).find(dbs.land.playLandId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);

        var (itemType, amount) = dbs.land.lands.isCompletePlayLand() ? (eItem.Star, row.star) : (eItem.Heart, row.heart);
        // Doubling comes before the single grant, so a row amount of 10 pays 20 at once.
        if (((C2S_NotificationTimeReward)c2s).isShowAds)
            amount *= 2;

        var reply = new S2C_NotificationTimeReward();
        var error = grantAndBuild(dbs, itemType, amount, reply, out reply.item);
        // Read after grantAndBuild, so it reflects the missions as that call leaves them.
        reply.isCompleteMission = dbs.missions.isExistCompleted();
        return error == eProtocolError.None ? reply : fail(error);
    }
}
