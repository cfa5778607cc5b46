namespace Game;

// A base for each network that the AdsId table can name, and the units that never have anything to show.

public class Adx : NetworkAdsUnit
{
    public override eCom comType => eCom.Adx;
}

public class AdMob : NetworkAdsUnit
{
    public override eCom comType => eCom.AdMob;
}

public sealed class AdMobNative : AdMob;

public class FacebookAds : AdsUnit
{
    public override eCom comType => eCom.Facebook;
}

public sealed class FacebookAdsReward : FacebookAds
{
    public override eUnit unitType => eUnit.Reward;
}
