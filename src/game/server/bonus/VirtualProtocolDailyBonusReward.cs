/*
 * Pays the rows of the cycle's current day, lets them start the buff, and stamps the date as
 * collected. The databases and the table are looked up before the first grant, so a failed lookup
 * leaves nothing half paid.
 */
namespace Game;

/// <summary>Pays today's bonus, once. Its hearts build nothing until the next request that grants hearts.</summary>
public sealed class VirtualProtocolDailyBonusReward : VirtualProtocolDailyBonus
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualDailyBonusDB dailyBonusDB) || !read(out VirtualLandDB landDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        var buff = dailyBonusDB.buff;
        var reply = new S2C_DailyBonusReward
        {
            today = dailyBonusDB.today,
            items = new VirtualItems(),
            isAlreadyRecv = checkIsRecvReward(dailyBonusDB.recvRewardTime),
            buff = buff,
        };
        if (reply.isAlreadyRecv)
            return reply;
        if (tables.getTable<DailyBonusTable>(eTable.DailyBonus) is not { } table)
            return fail(eProtocolError.FailedFindTable);

        foreach (var row in table.getRowsByDay(dailyBonusDB.today))
        {
            if (row.rewardCount > 0)
                reply.items.set(grant(itemDB, row.rewardType, row.rewardCount, landDB.playLandId), landDB.playLandId);
            // A row can start the buff without paying: rewardCount 0 with buffDuration above 0
            // skips only the grant.
            if (row.buffDuration > 0 && buff.itemType == row.rewardType)
                buff.start(row.buffDuration, row.buffPercentage);
        }
        buff.limit(table.getLongestBuff());

        // Midnight is stored, not the moment, because checkIsRecvReward tests for equality with
        // the date's ticks.
        dailyBonusDB.recvRewardTime = Clock.now.Date.Ticks;
        mark(dailyBonusDB);
        return reply;
    }
}
