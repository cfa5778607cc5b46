namespace Game;

/// <summary>A second network's unit for an ad between two screens.</summary>
public sealed class AdMobInterstitial : AdMob
{
    public override eUnit unitType => eUnit.Interstitial;

    public override void initialize(int uuid, string appId, string unitId)
    {
        base.initialize(uuid, appId, unitId);
        request();
    }

    public override void request() => load(eAdFormat.Interstitial);
}
