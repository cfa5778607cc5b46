namespace Game;

/// <summary>What the units of every network share: an ad of the back-end, and its events turned into reports.</summary>
public abstract class NetworkAdsUnit : AdsUnit
{
    private const string EMULATOR = "SIMULATOR";

    /// <summary>Nothing before the first load.</summary>
    protected IAd? ad { get; private set; }

    public override bool isLoaded() => ad is { isLoaded: true };

    public override bool show(AdsCallback? callback)
    {
        if (!isLoaded())
        {
            Console.trace("{0} {1} is not ready yet", comType, unitType);
            return false;
        }

        base.show(callback);
        ad!.show();
        return true;
    }

    public AdRequest createAdRequest() => new(unitId, [EMULATOR, .. GameSettings.instance.ads.testDevices]);

    protected void load(eAdFormat format)
    {
        base.request();
        ad ??= Platform.ads.createAd(format, (happened, message) =>
        {
            Console.trace("{0} {1} {2} event received {3}", comType, unitType, happened, message);
            onAdEvent(happened);
        });
        ad.load(createAdRequest());
    }

    /// <summary>Ends the show on a failure or a close. A used ad is replaced; a failed load is not retried.</summary>
    protected virtual void onAdEvent(eAdEvent happened)
    {
        if (happened is eAdEvent.FailedToLoad or eAdEvent.FailedToShow)
            showCallback(eAdsShowResult.Show, eAdsPlayResult.Fail);
        else if (happened == eAdEvent.Closed)
            showCallback(eAdsShowResult.Show, closeResult);

        if (happened is eAdEvent.Closed or eAdEvent.FailedToShow)
            request();
    }

    protected virtual eAdsPlayResult closeResult => eAdsPlayResult.Closed;
}
