namespace Game;

/// <summary>
/// A reward for an ad, one ad at a time. A placement stores its cool time only after it has called back, so the reward waits
/// for its owner's next <see cref="update"/>.
/// </summary>
public sealed class AdOffer
{
    private bool m_isWaiting;
    private Action? m_dueReward;

    /// <param name="format">What the analytics call the ad, if they count it.</param>
    public void show(eAdsController placement, string? format, Action reward, Action? refused = null)
    {
        if (m_isWaiting || m_dueReward is not null)
            return;

        m_isWaiting = true;
        GameAdsManager.instance.show(placement, isGranted =>
        {
            m_isWaiting = false;
            if (!isGranted)
            {
                refused?.Invoke();
                return;
            }

            m_dueReward = reward;
            if (format is not null)
                FirebaseAnalytics.logEvent(eAnalytics.Name_Ads, eAnalytics.Param_Format, format);
        });
    }

    public void update()
    {
        var reward = m_dueReward;
        m_dueReward = null;
        reward?.Invoke();
    }
}
