/*
 * Turns a finished game into updated statistics, a reply that itemises the bonuses, and pending
 * heart and star totals in the play record. The records and tables are fetched first, so a failed
 * lookup returns before process changes anything. Statistics come next, because the review check
 * and the streak bonus read them. Two helpers then map the play time to a reward band and its
 * text, each with its own limits.
 */
namespace Game;

/// <summary>
/// Counts a win and works out its reward, which then waits to be collected. The cards are not looked at: auto-complete moves
/// them on the screen only.
/// </summary>
public sealed class VirtualProtocolCompleteGame : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        var request = (C2S_CompleteGame)c2s;
        if (!read(out VirtualLandDB landDB) || !read(out VirtualPlayDB playDB) || !read(out VirtualStatisticsDB statisticsDB) ||
            !read(out VirtualUserDB userDB) || !read(out VirtualCatalogDB catalogDB) ||
            !read(out VirtualSolitaireDB solitaireDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        if (tables.getTable<PointToPlayTable>(eTable.HeartToPlay) is not { } hearts ||
            tables.getTable<PointToPlayTable>(eTable.StarToPlay) is not { } stars)
        {
            return fail(eProtocolError.FailedFindTable);
        }

        if (tables.getRow<WinStraightBonusRow>(eTable.WinStraightBonus, 1) is not { } streakBonus)
            return fail(eProtocolError.FailedFindTableRow);

        var statistics = statisticsDB.statistics;
        // A tutorial win leaves the statistics untouched and earns no time bonus in hearts, but
        // its star bonus still counts.
        if (!request.isTutorial)
        {
            statistics.addPlayTime(request.playTime);
            statistics.setEndPlay(isGiveUp: false);
            mark(statisticsDB);
        }

        var (heartBand, heartText) = getHeartBand(request.playTime);
        var (starBand, starTextId) = getStarBand(request.playTime);
        var reply = new S2C_CompleteGame
        {
            playTime = request.playTime,
            timeHeartBonusString = heartText,
            timeStarBonus = stars.getPoint(starBand),
            timeStarBonusStringId = starTextId,
            isCompletedLand = landDB.lands.isCompletePlayLand(),
            isShowReview = checkShowReview(userDB, statistics),
            isTutorial = request.isTutorial,
            settingCount = solitaireDB.solitaire.settingCount,
        };

        // On a completed land these heart bonuses are skipped, while stars are still granted.
        if (!reply.isCompletedLand)
        {
            int unpaidCardCount = Constant.MAX_CARD_COUNT - request.notOnFoundationCardNumber;
            reply.timeHeartBonus = request.isTutorial ? 0 : hearts.getPoint(heartBand);
            reply.autoCompleteBonus = hearts.getPoint(eHeartToPlay.MoveToFoundation) * unpaidCardCount;
            reply.catalogHeartBonus = User.instance.applyBuff(eItem.Heart, catalogDB.cumulativePoint);
            reply.winStraightHeartBonus = streakBonus.getBonus(statistics.winStraight);
        }

        // The reply keeps the streak bonus as it was before the buff; only the stored total takes
        // the buffed value.
        int streakHearts = User.instance.applyBuff(eItem.Heart, reply.winStraightHeartBonus);
        // Assigned, not added, so a total still waiting from an earlier win is replaced.
        playDB.completeHeartPoint =
            Math.Max(0, reply.catalogHeartBonus + reply.autoCompleteBonus + reply.timeHeartBonus + streakHearts);
        playDB.completeStarPoint = reply.timeStarBonus;
        mark(playDB);
        return reply;
    }

    private static (eHeartToPlay band, string text) getHeartBand(int playTime)
    {
        const int LAST_MINUTE = 4;
        // 0 to 59 seconds give minute 1, 239 gives 4, and 240 gives 5, which is over the limit.
        // The band is reached by adding 0 to 3 to the first enum value, so those four must stay
        // consecutive.
        int minute = Math.Max(0, playTime) / 60 + 1;
        return minute > LAST_MINUTE
            ? (eHeartToPlay.CompletedOverFourMinute, StringHelper.get(eString.CompletedOverMinute, LAST_MINUTE))
            : (eHeartToPlay.CompletedInOneMinute + (minute - 1), StringHelper.get(eString.CompletedInMInute, minute));
    }

    /// <summary>
    /// 59 seconds is the first band, 60 to 120 the second, 121 the last.
    /// </summary>
    private static (eStarToPlay band, eString textId) getStarBand(int playTime) => playTime switch
    {
        < 60 => (eStarToPlay.CompletedInOneMinute, eString.CompletedInMInute),
        <= 120 => (eStarToPlay.CompletedInTwoMinute, eString.CompletedInMInute),
        _ => (eStarToPlay.CompletedOutTwoMinute, eString.CompletedOverMinute),
    };

    /// <summary>
    /// Not a pure check: returning true also stores the flag, so a user is asked once.
    /// </summary>
    private static bool checkShowReview(VirtualUserDB userDB, VirtualStatistics statistics)
    {
        if (userDB.isShowReview || statistics.totalWin < tables.getConstantValue(eConstantId.ReviewCompleteCount))
            return false;

        userDB.isShowReview = true;
        mark(userDB);
        return true;
    }
}
