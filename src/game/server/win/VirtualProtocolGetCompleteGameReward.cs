/*
 * Answers a claim for a won deal in three steps: it reads the databases, has the inherited payWin
 * do the paying, and calls endVirtualLazyDB last. A failed read or a payWin error returns before
 * that call.
 */
namespace Game;

/// <summary>Pays the won deal and stores everything that changed since it was dealt.</summary>
public sealed class VirtualProtocolGetCompleteGameReward : VirtualProtocolWinReward
{
    public override S2C process(C2S c2s)
    {
        if (!readBuildDBs(out var dbs) || !read(out VirtualLandObjectDB landObjectDB) || !read(out VirtualPlayDB playDB) ||
            !read(out VirtualStatisticsDB statisticsDB) || !read(out VirtualSolitaireDB solitaireDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        var reply = new S2C_GetCompleteGameReward { winStraight = statisticsDB.statistics.winStraight };
        var error = payWin(dbs, playDB, solitaireDB, statisticsDB.statistics, reply);
        if (error != eProtocolError.None)
            return fail(error);

        reply.playingLandObjectIds = takePlayingLandObjects(landObjectDB);
        // Asked after payWin, which has by then passed this win's statistics on to the missions.
        reply.isCompletedMission = dbs.missions.isExistCompleted();
        server.endVirtualLazyDB();
        return reply;
    }
}
