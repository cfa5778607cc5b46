/*
 * Checks the daily limit and the pause first, then records the use and grants the stars, so a
 * refused request changes nothing.
 */
namespace Game;

/// <summary>Pays free stars for an advertisement, a few times a day with a pause between.</summary>
public sealed class VirtualProtocolShowDailyStarAds : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualAdsDB adsDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getRow<DailyStarAdsRow>(eTable.DailyStarAds, 1) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        // With a maximum of 5, stored counts 0 to 4 pass and 5 is refused.
        if (adsDB.dailyStarShowCount >= row.maxDailyShowCount)
            return fail(eProtocolError.NotAnymoreShowAds);
        if (SystemHelper.isCoolTime(adsDB.dailyStarCoolTime))
            return fail(eProtocolError.StillCoolTime);

        // Pause and count are updated before the reply is built, because the reply reports the new
        // values.
        adsDB.dailyStarCoolTime = SystemHelper.getCoolTime(row.coolTime);
        adsDB.dailyStarShowCount++;
        mark(adsDB);
        return new S2C_ShowDailyStarAds
        {
            star = grant(itemDB, eItem.Star, row.rewardCount),
            showCount = adsDB.dailyStarShowCount,
            coolTime = adsDB.dailyStarCoolTime,
        };
    }
}
