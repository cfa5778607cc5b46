namespace Game;

/// <summary>Answers how often free stars were taken today, and when the next are due.</summary>
public sealed class VirtualProtocolDailyStarShowCount : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualAdsDB adsDB)
        ? new S2C_DailyStarShowCount { showCount = adsDB.dailyStarShowCount, coolTime = adsDB.dailyStarCoolTime }
        : fail(eProtocolError.FailedFindDB);
}
