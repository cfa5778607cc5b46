namespace Game;

/// <summary>Shows the ad of a placement, and answers each request once, in a later frame update, with its own result.</summary>
public sealed partial class GameAdsManager : AdsManager<GameAdsManager>
{
    private readonly AdsController m_controller = new();

    // What the reports of a show leave for the frame update, so that no caller is answered inside its own request.
    private readonly Queue<Action> m_deferred = new();

    // Placements whose gate closes again once the frame's callers have had their answers.
    private readonly Queue<AdsControllerData> m_resets = new();

    /// <summary>From the start of a show until it has closed or failed.</summary>
    public new bool isShowing { get; private set; }

    /// <param name="callback">True when the reward was earned, or when an interstitial was shown and closed.</param>
    public void show(eAdsController type, Action<bool>? callback)
    {
        bool isGranted = false;
        m_controller.show((int)type, this, (isForceClosed, isSuccess) =>
        {
            isGranted |= isSuccess;
            if (isForceClosed)
                m_deferred.Enqueue(() => callback?.Invoke(isGranted));
        });
    }

    public bool isEnable(eAdsController type) => m_controller.isEnable((int)type);

    /// <summary>Whether the next request would pass the placement's gate.</summary>
    public bool isNextEnable(eAdsController type) => m_controller.isNextEnable((int)type);

    /// <summary>The ticks of the end of the placement's cool time, or 0.</summary>
    public long getCoolTime(eAdsController type) => m_controller.getCoolTime((int)type);

    public void showInterstitial(AdsControllerData? data, AdsPlacementCallback callback) =>
        showPackage(m_interstitialPkgId, data, callback);

    public void showReward(AdsControllerData? data, AdsPlacementCallback callback) => showPackage(m_rewardPkgId, data, callback);

    public bool isLoadedReward() => getUnit(m_rewardUuid)?.isLoaded() ?? false;

    public void CheckLoadRewardAds()
    {
        if (!isLoadedReward())
            request(m_rewardUuid);
    }

    public string getCloudData(string cryptIv, string cryptKey) => m_controller.getCloudData(cryptIv, cryptKey);

    public void setCloudData(string cryptData, string cryptIv, string cryptKey) =>
        setCloudData(AdsCloudData.decode(cryptData, cryptIv, cryptKey));

    public void setCloudData(AdsCloudData cloudData) => m_controller.setCloudData(cloudData);

    protected override void onFrame()
    {
        for (int count = m_deferred.Count; count > 0; count--)
            m_deferred.Dequeue()();
        while (m_resets.TryDequeue(out var data))
            data.resetCondition();
    }

    private void showPackage(int packageId, AdsControllerData? data, AdsPlacementCallback callback)
    {
        if (isShowing)
        {
            callback(true, false);
            return;
        }

        isShowing = true;
        bool isReward = packageId == m_rewardPkgId;
        show(packageId, (showResult, playResult) =>
        {
            Console.trace("Ads show result {0}, {1}", showResult, playResult);
            bool isOver = playResult != eAdsPlayResult.Rewarded;
            bool isSuccess = playResult == (isReward ? eAdsPlayResult.Rewarded : eAdsPlayResult.Closed);
            isShowing = !isOver;
            if (showResult == eAdsShowResult.Show)
                CheckLoadRewardAds();
            else
                m_deferred.Enqueue(() => explain(showResult));

            // An interstitial rests after a failure too, or the player would be told of it on every screen.
            if (data != null && (isSuccess || !isReward))
                m_resets.Enqueue(data);
            callback(isOver, isSuccess);
        });
    }

    private static void explain(eAdsShowResult failure)
    {
        if (failure == eAdsShowResult.Exhausted)
            FirebaseAnalytics.logEvent(eAnalytics.Name_Ads_Exhausted);

        var body = failure switch
        {
            eAdsShowResult.Exhausted => eString.AdsExhausted,
            eAdsShowResult.InternetNotRechable => eString.NeedInternetConnection,
            _ => eString.Error,
        };
        GameUIManager.instance.openCenterMsgBox(eString.Information, body, true, null);
    }
}
