/*
 * Loading and showing both end in a call to the listener: load posts its answer through App.post,
 * and show opens a StandInAdPanel whose events are passed on with an empty reason.
 */
namespace Zemora.Backends;

/// <summary>An ad of the <see cref="LocalAdNetwork"/>. It loads in a frame; there are no banners.</summary>
internal sealed class LocalAd(LocalAdNetwork network, eAdFormat format, Action<eAdEvent, string> listener) : IAd
{
    private StandInAdPanel? m_panel;

    /// <summary>
    /// The stored flag is checked against the network at each read, so switching hasAds off
    /// withholds a loaded ad and switching it on again brings it back.
    /// </summary>
    public bool isLoaded { get => field && network.hasAds; private set; }

    public void load(AdRequest request) => App.post(() =>
    {
        isLoaded = network.hasAds && format != eAdFormat.Banner;
        if (isLoaded)
            listener(eAdEvent.Loaded, "");
        else
            listener(eAdEvent.FailedToLoad, $"There is no ad for {request.unitId}.");
    });

    public void show()
    {
        bool canShow = isLoaded && !network.failsToShow;
        // Cleared after canShow has read it and whether or not the panel opens, so one load allows
        // one attempt.
        isLoaded = false;
        m_panel = canShow ? StandInAdPanel.open(format == eAdFormat.Rewarded, happened => listener(happened, "")) : null;
        if (m_panel == null)
            listener(eAdEvent.FailedToShow, "The panel did not open.");
    }

    public void hide() => m_panel?.close();
}
