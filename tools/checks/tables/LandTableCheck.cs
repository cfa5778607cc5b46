/*
 * Checks that the lands form one chain by id and that the objects of each land form a chain of
 * their own. The neighbours are worked out from the ids and compared with the stored links, while
 * the table classes give the bounds of each land's objects. The prices of the objects and the
 * lands' timed rewards are checked along the way.
 */
using Game;

namespace Zemora.Tools;

/// <summary>The chain of lands, and the chain of objects in each.</summary>
public sealed class LandTableCheck : TableCheck
{
    protected override void check()
    {
        var objects = tables.table<LandObjectTable>(eTable.LandObject);
        var timeRewards = tables.table<NotificationTimeRewardTable>(eTable.NotificationTimeReward);
        // The row count is the last id only while the ids run from 1 without a gap, which
        // TableReferenceCheck requires of this table.
        int lastLandId = tables.getRowCount(eTable.Land);

        // With three lands, land 1 has the neighbours 0 and 2, and land 3 has 2 and 0.
        requireOfAll<LandRow>(eTable.Land,
            land => land.prevId == land.id - 1 && land.nextId == (land.id == lastLandId ? 0 : land.id + 1),
            "prevId and nextId are the neighbouring ids, or 0 at the ends");
        requireOfAll<LandRow>(eTable.Land, land => objects.getLandObjectCount(land.id) > 0, "the land has no objects");
        requireOfAll<LandRow>(eTable.Land, land => timeRewards.find(land.id) != null,
            "the land has no NotificationTimeReward row");

        int firstId = objects.getFirstLandObjectId(1);
        require(firstId == Constant.FIRST_CREATE_OBJECT_ID, eTable.LandObject, firstId,
            $"the first land's objects begin at {Constant.FIRST_CREATE_OBJECT_ID}");
        // If a land holds 5, 6 and 7, then 5 leads to 6, 6 to 7, and 7 must be the last. The
        // search among the land's ids stops a link from running on into the next land.
        requireOfAll<LandObjectRow>(eTable.LandObject,
            row => row.id == objects.getLastLandObjectId(row.landId)
                ? row.isLast
                : row.nextId == row.id + 1 && objects.getIdsByLand(row.landId).Contains(row.nextId),
            "a land's objects have consecutive ids, chained by nextId and ending in 0");
        requireOfAll<LandObjectRow>(eTable.LandObject,
            row => row is { needHeartAndroid: > 0, needHeartIos: > 0, saleNeedHeart: > 0 }, "every price is above 0");
    }
}
