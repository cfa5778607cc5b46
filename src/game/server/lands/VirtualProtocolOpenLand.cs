/*
 * Buys one land with stars. The checks that can refuse run first, then the payment, then the
 * changes to the lands and missions.
 */
namespace Game;

/// <summary>Opens a land for stars and makes it the play land.</summary>
public sealed class VirtualProtocolOpenLand : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        int landId = ((C2S_OpenLand)c2s).landId;
        if (!read(out VirtualLandDB landDB) || !read(out VirtualItemDB itemDB) || !read(out VirtualMissionDB missionDB))
            return fail(eProtocolError.FailedFindDB);
        if (landDB.lands.isOpen(landId))
            return fail(eProtocolError.AlreadyOpenLand);
        if (tables.getRow<LandRow>(eTable.Land, landId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        // Payment follows the other checks, so an open land or a missing row costs no stars.
        if (!spend(itemDB, eItem.Star, row.needStar, out var star, out var error))
            return warn(error);

        landDB.lands.addLand(landId, isOpenInGold: true);
        landDB.lands.playLandId = landId;
        mark(landDB);
        // Runs after addLand so that it sees the new land as open; isCompletedMission below is
        // read later still.
        checkNewCompletedLandMission(landDB, missionDB);
        return new S2C_OpenLand
        {
            lands = landDB.lands,
            star = star,
            heart = itemDB.items.findOrAdd(eItem.Heart, landId),
            isCompletedMission = missionDB.missions.isExistCompleted(),
        };
    }
}
