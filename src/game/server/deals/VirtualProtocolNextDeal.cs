namespace Game;

/// <summary>The base of the handlers that deal. From then until the reward is collected, the databases live in memory.</summary>
public abstract class VirtualProtocolNextDeal : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        server.beginVirtualLazyDB();
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualStatisticsDB statisticsDB)
            || !read(out VirtualAdsDB adsDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        adsDB.isActiveDailyDrawCard = true;
        statisticsDB.statistics.incTotalGamePlayed();
        mark(adsDB, solitaireDB, statisticsDB);
        return deal(solitaireDB, statisticsDB.statistics);
    }

    protected abstract S2C deal(VirtualSolitaireDB solitaireDB, VirtualStatistics statistics);
}
