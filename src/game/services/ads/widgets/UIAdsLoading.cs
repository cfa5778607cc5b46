/*
 * Runs coUpdate while the component is enabled; it polls the ad manager and calls startLoading or
 * stopLoading. The spin is a second routine, coLoading, and holding it in m_coLoading is what
 * counts as spinning. Disabling ends both and puts the icon back.
 */
namespace Game;

/// <summary>Turns the ad icon of a button into a spinning circle while a rewarded ad is still on its way.</summary>
public sealed class UIAdsLoading : Component
{
    private const float POLL_SECONDS = 0.5f;

    /// <summary>Degrees a second.</summary>
    [Authored] private float m_animationSpeed = 1;

    private Image m_icon = null!;
    private Routine? m_coUpdate;
    private Routine? m_coLoading;

    public bool isSpinning => m_coLoading != null;

    public void startLoading()
    {
        if (!Platform.ads.isReachable)
        {
            stopLoading();
            return;
        }

        m_icon.sprite = GameResourceManager.instance.getSprite((int)eResource.IconLoadingCircle);
        // Each poll without a loaded ad comes through here, so a spin already running is kept and
        // not started a second time.
        m_coLoading ??= startRoutine(coLoading());
    }

    public void stopLoading()
    {
        if (!isSpinning)
            return;

        CoroutineHelper.stopCoroutine(this, ref m_coLoading);
        m_icon.sprite = GameResourceManager.instance.getSprite((int)eResource.IconAds);
        // The spin can stop at any angle, and the ad icon would stay tilted without this.
        node.localRotation = Quaternion.Identity;
    }

    protected override void onCreated() => m_icon = getComponent<Image>()!;

    protected override void onEnabled() => m_coUpdate ??= startRoutine(coUpdate());

    protected override void onDisabled()
    {
        CoroutineHelper.stopCoroutine(this, ref m_coUpdate);
        stopLoading();
    }

    private IEnumerator coUpdate()
    {
        while (true)
        {
            // While an ad is showing the icon stays as it is, and the check runs every frame
            // instead of every half second.
            if (GameAdsManager.instance.isShowing)
            {
                yield return null;
                continue;
            }

            if (GameAdsManager.instance.isLoadedReward())
                stopLoading();
            else
                startLoading();
            yield return Wait.seconds(POLL_SECONDS);
        }
    }

    private IEnumerator coLoading()
    {
        // The angle falls, and the remainder keeps its sign: -350 less 20 is -370, which becomes
        // -10.
        for (float z = 0; ; z = (z - Clock.deltaTime * m_animationSpeed) % 360)
        {
            node.localEuler = new Vector3(0, 0, z);
            yield return null;
        }
    }
}
