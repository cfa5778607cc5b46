namespace Game;

/// <summary>Counts the deal as lost and deals the next one.</summary>
public sealed class VirtualProtocolGiveUpGame : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        server.beginVirtualLazyDB();
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualStatisticsDB statisticsDB) ||
            !read(out VirtualAdsDB adsDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        adsDB.isActiveDailyDrawCard = true;
        solitaireDB.giveUpGame();
        statisticsDB.statistics.incTotalGamePlayed();
        statisticsDB.statistics.setEndPlay(isGiveUp: true);
        mark(adsDB, solitaireDB, statisticsDB);
        return new S2C_GiveUpGame { solitaire = solitaireDB.solitaire, winStraight = statisticsDB.statistics.winStraight };
    }
}
