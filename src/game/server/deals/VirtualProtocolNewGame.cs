namespace Game;

/// <summary>Deals a game. From here until its reward is collected, the databases live in memory.</summary>
public sealed class VirtualProtocolNewGame : VirtualGameProtocol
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
        solitaireDB.newGame();
        statisticsDB.statistics.incTotalGamePlayed();
        mark(adsDB, solitaireDB, statisticsDB);
        return new S2C_NewGame { solitaire = solitaireDB.solitaire };
    }
}
