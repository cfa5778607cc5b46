/*
 * Creates the cat under its own node, hands it the two ends of the path and passes the deal's
 * events on to it. Until the cat exists, or if creating it yields nothing, those calls do nothing.
 */
namespace Game;

/// <summary>The path across the table on which the cat walks during a deal.</summary>
public sealed class UIPlayingAds : Component
{
    [Authored] private Node m_start = null!;
    [Authored] private Node m_end = null!;

    private UIPlayingAdsObject? m_playingAdsObject;

    public void initialize()
    {
        m_playingAdsObject = GameResourceManager.instance.instantate<UIPlayingAdsObject>(
            eResource.UIPlayingAdsObject, node, true, false);
        m_playingAdsObject?.initialize(m_start, m_end);
    }

    public void beginPlay() => m_playingAdsObject?.beginPlay();

    public void endPlay() => m_playingAdsObject?.endPlay();

    public void setPlayingAdsFadeInOut(eFadeInOut fadeInOut) => m_playingAdsObject?.setFadeInOut(fadeInOut);
}
