/*
 * Runs the ad that adds hearts to the result. onShowDoubleAds hands the reward to AdOffer, and
 * onFrame lets it run on a later update; the server's reply then starts coAdsBonus, which shows
 * the ad row, counts the heart total up again and collects without a further press.
 * m_isShowDoubleAds marks the ad as taken, and m_adsBonus raises totalHeart.
 */
namespace Game;

// Doubling the hearts for an ad.
public sealed partial class UIResultWindow
{
    public sealed class AdsData
    {
        public UIInteractableButton button = null!;
        public UITimer coolTimer = null!;
        public Text bonusText = null!;

        /// <summary>What the button shows while it can be pressed; the timer takes its place otherwise.</summary>
        public Node offer = null!;
    }

    private const float ADS_ROW_DELAY = 0.6f;
    private const float ADS_TOTAL_DELAY = 0.3f;
    private const float ADS_COLLECT_DELAY = 2;

    [Authored] private AdsData m_adsData = null!;

    private readonly AdOffer m_offer = new();
    private int m_adsBonus;
    private bool m_isShowDoubleAds;

    public void onShowDoubleAds()
    {
        if (m_result.isCompletedLand || m_isShowDoubleAds)
            return;

        setActiveBlock(true);
        m_adsData.button.setInteractable(false);
        m_offer.show(eAdsController.ResultBonus, eAnalytics.PValue_RV_Double, requestAdsBonus, () =>
        {
            setActiveBlock(false);
            m_adsData.button.setInteractable(true);
        });
    }

    protected override void onFrame() => m_offer.update();

    private void requestAdsBonus()
    {
        m_isShowDoubleAds = true;
        GameServerManager.instance.requestVirtual<S2C_CompleteGameAdsBonus>(
            new C2S_CompleteGameAdsBonus(), reply => startRoutine(coAdsBonus(reply)), () => setActiveBlock(false));
    }

    private IEnumerator coAdsBonus(S2C_CompleteGameAdsBonus reply)
    {
        // Counts above the configured boundary are not logged. The number is padded to three
        // digits, so 7 ends the name in _007.
        if (reply.settingCount <= GameSettings.instance.firebase.logSettingCountBoundary)
            FirebaseAnalytics.logEvent($"{eAnalytics.Name_Ads}_{eAnalytics.PValue_RV_Double}_{reply.settingCount:D3}");

        // Has to be set before showBonus and countUp, which both read it.
        m_adsBonus = reply.bonusHeart;
        setActiveAds();
        yield return Wait.seconds(ADS_ROW_DELAY);
        showBonus(eBonus.Ads);
        yield return Wait.seconds(ADS_TOTAL_DELAY);
        countUp(m_heartPoint, totalHeart);
        yield return Wait.seconds(ADS_COLLECT_DELAY);
        collect();
    }

    /// <summary>
    /// Called after the roll-up and again after the ad, so the cool time is read anew each time. A
    /// running one shows the timer, whose end brings the offer back.
    /// </summary>
    private void setActiveAds()
    {
        if (m_result.isTutorial || m_result.settingCount < Constant.MIN_SHOW_RESULT_ADS_SETTING_COUNT)
            return;

        m_adsData.button.node.setActive(true);
        long coolTime = GameAdsManager.instance.getCoolTime(eAdsController.ResultBonus);
        bool isCoolTime = SystemHelper.isCoolTime(coolTime);
        showOffer(!isCoolTime);
        if (isCoolTime)
            m_adsData.coolTimer.initialize(coolTime, () => showOffer(true));
    }

    private void showOffer(bool isAvailable)
    {
        // Once the ad is taken the button stays unpressable, even when the timer runs out.
        m_adsData.button.setInteractable(isAvailable && !m_isShowDoubleAds);
        m_adsData.offer.setActive(isAvailable);
        m_adsData.coolTimer.node.setActive(!isAvailable);
    }
}
