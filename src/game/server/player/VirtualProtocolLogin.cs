namespace Game;

/// <summary>Hands the client the player's state, after the housekeeping due at each launch and on each new day.</summary>
public sealed class VirtualProtocolLogin : VirtualProtocolWinReward
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualUserDB userDB) || !readBuildDBs(out var dbs) || !read(out VirtualLandObjectDB landObjectDB) ||
            !read(out VirtualStatisticsDB statisticsDB) || !read(out VirtualAdsDB adsDB) || !read(out VirtualCardDB cardDB) ||
            !read(out VirtualPlayDB playDB) || !read(out VirtualDailyBonusDB dailyBonusDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        bringBackToClock(dailyBonusDB, playDB, adsDB);

        bool isDailyFirstLogin = userDB.checkDailyFirstLogin();
        var win = new S2C_GetCompleteGameReward();
        if (isDailyFirstLogin || playDB.isRewardPending)
        {
            if (!read(out VirtualSolitaireDB solitaireDB))
                return fail(eProtocolError.FailedFindDB);

            // The game was closed on the result window: that win is counted already, so it is paid now and cannot be won again.
            // What it builds and the land it reaches are handed over below, to be shown as if it had been collected there.
            var error = playDB.isRewardPending
                ? payWin(dbs, playDB, solitaireDB, statisticsDB.statistics, win)
                : eProtocolError.None;
            if (error != eProtocolError.None)
                return fail(error);
            if (isDailyFirstLogin)
                beginDay(userDB, solitaireDB, adsDB);
        }

        var lands = dbs.land.lands;
        bool isNewLand = lands.checkNewLand();
        if (isNewLand)
            mark(dbs.land);

        dbs.item.items.findOrAdd(eItem.Heart, lands.playLandId);
        if (DebugSettings.instance.isDebug)
        {
            dbs.mission.setWinValues(statisticsDB.statistics);
            checkNewCompletedGetObjectMission(dbs.land, dbs.mission);
            checkNewCompletedLandMission(dbs.land, dbs.mission);
        }

        dbs.mission.checkReleaseComplete(dbs.land);
        mark(dbs.item, dbs.mission);

        return new S2C_Login
        {
            lands = lands,
            items = dbs.item.items,
            newLandId = isNewLand ? lands.playLandId : win.newLandId,
            isNoAds = adsDB.isNoAds,
            playingLandObjectIds = [.. takePlayingLandObjects(landObjectDB), .. getBuiltLandObjectIds(win)],
            winStraight = statisticsDB.statistics.winStraight,
            selectCardPack = cardDB.getSelectCardPack(),
            isCompleteGameTutorial = userDB.isCompleteGameTutorial,
            isCompleteShopTutorial = userDB.isCompleteShopTutorial,
            isDailyFirstLogin = isDailyFirstLogin,
            selectCardBackId = cardDB.cardBack.selectCardBackId,
        };
    }

    /// <summary>The objects that the win paid here built on the play land, oldest first, as the result window would reveal them.</summary>
    private static IEnumerable<int> getBuiltLandObjectIds(S2C_NewLandObject win) =>
        win.newLandObjectId > 0 && tables.getTable<LandObjectTable>(eTable.LandObject) is { } landObjects
            ? landObjects.getIdsByLand(win.lands.playLandId)
                .Where(id => id > win.oldLastLandObjectId && id <= win.newLandObjectId)
            : [];

    // A launch under a clock that ran ahead must not hold the bonus cycle still, or a cool time, for as long as it ran ahead.
    private static void bringBackToClock(VirtualDailyBonusDB dailyBonusDB, VirtualPlayDB playDB, VirtualAdsDB adsDB)
    {
        var longestBuff = tables.getTable<DailyBonusTable>(eTable.DailyBonus)?.getLongestBuff() ?? TimeSpan.Zero;
        var drawPause = TimeSpan.FromSeconds(tables.getRow<BonusEventRow>(eTable.BonusEvent, 1)?.coolTime ?? 0);
        var starPause = TimeSpan.FromSeconds(tables.getRow<DailyStarAdsRow>(eTable.DailyStarAds, 1)?.coolTime ?? 0);
        if (dailyBonusDB.bringBack(longestBuff))
            mark(dailyBonusDB);
        if (playDB.bringBack(drawPause))
            mark(playDB);
        if (adsDB.bringBack(starPause))
            mark(adsDB);
    }

    private static void beginDay(VirtualUserDB userDB, VirtualSolitaireDB solitaireDB, VirtualAdsDB adsDB)
    {
        float probability = tables.getConstantValue(eConstantId.DailyFirstLoginTanProbability) / 100f;
        Console.trace("setDailyFirstLoginTanProbability {0}", probability);
        solitaireDB.solitaire.dailyFirstLoginTanProbability = probability;
        adsDB.resetDaily();
        mark(userDB, solitaireDB, adsDB);
    }
}
