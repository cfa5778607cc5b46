namespace Game;

/// <summary>The game's unit for an ad between two screens.</summary>
public sealed class AdxInterstitial : Adx
{
    public override eUnit unitType => eUnit.Interstitial;

    public override void initialize(int uuid, string appId, string unitId)
    {
        base.initialize(uuid, appId, unitId);
        request();
    }

    public override void request()
    {
        if (unitId != "")
            load(eAdFormat.Interstitial);
    }
}
