namespace Tavlib;

public abstract partial class AdsUnit
{
    /// <summary>The ad networks, as the AdsId table numbers them.</summary>
    public enum eCom
    {
        None = 0,
        AdMob = 1,
        AdColony = 2,
        Engine = 3,
        AppLovin = 4,
        Facebook = 5,
        Adx = 6,
    }

    /// <summary>The kinds of advertisement.</summary>
    public enum eUnit
    {
        None = 0,
        Banner = 1,
        Interstitial = 2,
        Reward = 3,
        Native = 4,
    }
}
