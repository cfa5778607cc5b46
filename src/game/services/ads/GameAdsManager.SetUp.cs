/*
 * Brings the ad manager to working packages through a chain of callbacks: initialize asks for
 * consent, the answer starts the network, and the network's callback queues initPackages for
 * onFrame. The ids stored there are the ones that showInterstitial, showReward and isLoadedReward
 * use. setNoAds stands outside the chain and changes the flag and the banner together.
 */
namespace Game;

// After the first login of a run: consent, then the network's start, then the two packages. Their ids are 0 until then.
public sealed partial class GameAdsManager
{
    private const int CONSENT_UNKNOWN = 0;

    private int m_interstitialPkgId;
    private int m_rewardPkgId;
    private int m_rewardUuid;

    /// <summary>While set, the placements that the table marks succeed without an ad.</summary>
    public bool isNoAds { get; private set; }

    public void initialize(bool isNoAds)
    {
        setNoAds(isNoAds);
        initialize();
    }

    public override void initialize()
    {
        base.initialize();
        Platform.ads.askConsent(findIdRow(AdsUnit.eUnit.Interstitial)?.unitId ?? "", CONSENT_UNKNOWN, onADXConsentCompleted);
    }

    public void setNoAds(bool isNoAds)
    {
        this.isNoAds = isNoAds;
        // The banner may be null, which both branches pass over, so the flag can be set before any
        // unit exists.
        var banner = getUnit<AdXBanner>(AdsUnit.eCom.Adx, AdsUnit.eUnit.Banner);
        if (isNoAds)
            banner?.hide();
        else
            banner?.show(null);
    }

    private void onADXConsentCompleted(int consentState)
    {
        Console.trace("onADXConsentCompleted ::: {0}", consentState);
        Platform.ads.start(adapters =>
        {
            // Queued rather than called, so that the units are created in a frame update and not
            // inside the network's own callback.
            m_deferred.Enqueue(initPackages);
            foreach (var (name, isReady) in adapters)
                Console.trace("Adapter: {0} {1}", name, isReady ? "is initialized." : "not ready.");
        });
    }

    private void initPackages()
    {
        m_interstitialPkgId = addPackage<AdsPackage>();
        addUnit<AdxInterstitial>(m_interstitialPkgId, AdsUnit.eUnit.Interstitial);
        m_rewardPkgId = addPackage<AdsPackage>();
        m_rewardUuid = addUnit<AdxReward>(m_rewardPkgId, AdsUnit.eUnit.Reward);
    }

    /// <summary>
    /// Gives 0 when AdsId has no row of this kind, and then nothing is added to the package.
    /// </summary>
    private int addUnit<U>(int packageId, AdsUnit.eUnit kind) where U : AdsUnit, new() =>
        findIdRow(kind) is { } row ? addUnit<U>(packageId, row.appId, row.unitId, row.unitIndex) : 0;

    private static AdsIdRow? findIdRow(AdsUnit.eUnit kind) =>
        GameTableManager.instance.table<AdsIdTable>(eTable.AdsId).findRow(AdsUnit.eCom.Adx, eAdsDevice.Android, kind, 0);
}
