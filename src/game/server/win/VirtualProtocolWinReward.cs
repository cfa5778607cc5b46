namespace Game;

/// <summary>The base of the two handlers that can pay a won deal: collecting it, and a login that finds it uncollected.</summary>
public abstract class VirtualProtocolWinReward : VirtualProtocolNewLandObject
{
    /// <summary>Pays the pending hearts and stars, brings the win missions up to date and closes the deal.</summary>
    protected static eProtocolError payWin(
        BuildDBs dbs, VirtualPlayDB playDB, VirtualSolitaireDB solitaireDB, VirtualStatistics statistics,
        S2C_GetCompleteGameReward reply)
    {
        int hearts = playDB.completeHeartPoint;
        reply.star = grant(dbs.item, eItem.Star, playDB.completeStarPoint);
        playDB.completeHeartPoint = playDB.completeStarPoint = 0;

        var error = grantAndBuild(dbs, eItem.Heart, hearts, reply, out reply.heart);
        if (error != eProtocolError.None)
            return error;

        dbs.mission.setWinValues(statistics);
        solitaireDB.completeGame();
        mark(playDB, dbs.mission, solitaireDB);
        return eProtocolError.None;
    }
}
