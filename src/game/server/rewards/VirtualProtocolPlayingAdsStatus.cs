namespace Game;

/// <summary>Answers whether the walking cat can still give a card.</summary>
public sealed class VirtualProtocolPlayingAdsStatus : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualAdsDB adsDB)
        ? new S2C_PlayingAdsStatus
        {
            isActiveDrawCard = adsDB.isActiveDailyDrawCard,
            drawCardShowCount = adsDB.dailyDrawCardCount,
        }
        : fail(eProtocolError.FailedFindDB);
}
