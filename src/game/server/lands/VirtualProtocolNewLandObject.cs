namespace Game;

/// <summary>The base of the handlers that grant hearts, which are spent on the play land's next objects at once.</summary>
public abstract class VirtualProtocolNewLandObject : VirtualGameProtocol
{
    /// <summary>The databases that building on a land changes.</summary>
    protected readonly record struct BuildDBs(
        VirtualItemDB item, VirtualLandDB land, VirtualMissionDB mission, VirtualCatalogDB catalog)
    {
        public VirtualMissions missions => mission.missions;
    }

    protected static bool readBuildDBs(out BuildDBs dbs)
    {
        bool isRead = read(out VirtualItemDB itemDB) & read(out VirtualLandDB landDB) &
            read(out VirtualMissionDB missionDB) & read(out VirtualCatalogDB catalogDB);
        dbs = new BuildDBs(itemDB, landDB, missionDB, catalogDB);
        return isRead;
    }

    /// <summary>
    /// Gives an item of any kind and fills in the reply's land fields. Hearts build what they can, which may complete
    /// missions; <paramref name="item"/> is what is held after that.
    /// </summary>
    protected static eProtocolError grantAndBuild(
        BuildDBs dbs, eItem itemId, long count, S2C_NewLandObject reply, out VirtualItem item)
    {
        item = grant(dbs.item, itemId, count, dbs.land.playLandId);
        describeLands(dbs.land, reply);
        if (itemId != eItem.Heart)
            return eProtocolError.None;

        var error = checkNewLandObject(dbs, item, out reply.newLandObjectId, out reply.newLandId);
        if (reply.newLandObjectId > 0)
            checkNewCompletedGetObjectMission(dbs.land, dbs.mission);
        if (reply.newLandId > 0)
            checkNewCompletedLandMission(dbs.land, dbs.mission);
        return error;
    }

    protected static void describeLands(VirtualLandDB landDB, S2C_NewLandObject reply)
    {
        reply.lands = landDB.lands;
        reply.oldLastLandObjectId = landDB.lands.getPlayLastLandObjectId();
    }

    protected static void checkNewCompletedGetObjectMission(VirtualLandDB landDB, VirtualMissionDB missionDB)
    {
        missionDB.checkComplete(eMainMission.GetObject, landDB);
        missionDB.checkComplete(eMainMission.CompleteCatalog, landDB);
        mark(missionDB);
    }

    protected static void checkNewCompletedLandMission(VirtualLandDB landDB, VirtualMissionDB missionDB)
    {
        missionDB.checkComplete(eMainMission.OpenLand, landDB);
        mark(missionDB);
    }

    private static eProtocolError checkNewLandObject(BuildDBs dbs, VirtualItem heart, out int newLandObjectId, out int newLandId)
    {
        newLandObjectId = newLandId = 0;
        var lands = dbs.land.lands;
        if (lands.isCompletePlayLand())
            return eProtocolError.None;
        if (tables.getTable<PointToPlayTable>(eTable.HeartToPlay) is not { } heartToPlay)
            return eProtocolError.FailedFindTable;

        while (!lands.isCompletePlayLand())
        {
            if (tables.getRow<LandObjectRow>(eTable.LandObject, lands.getPlayNextLandObjectId()) is not { } row)
                return eProtocolError.FailedFindTableRow;
            if (!heart.use(row.getNeedHeart(lands.isOpenInGoldPlayLand())))
                return eProtocolError.None;

            lands.setPlayLastLandObjectId(newLandObjectId = row.id);
            dbs.catalog.cumulativePoint += heartToPlay.getPoint(eHeartToPlay.Catalog);
            mark(dbs.item, dbs.land, dbs.catalog);
        }

        // The next land is announced even when stars opened it earlier; the player enters it with a request of its own.
        if (!lands.isAllComplete && tables.getRow<LandRow>(eTable.Land, lands.playLandId) is { isLast: false } land)
            lands.addLand(newLandId = land.nextId, false);
        return eProtocolError.None;
    }
}
