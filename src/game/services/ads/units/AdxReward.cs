namespace Game;

/// <summary>The game's rewarded unit. It reports the reward when it is earned, and then the close.</summary>
public sealed class AdxReward : Adx
{
    // A load is under way, or its ad has not been used up yet.
    private bool m_isRequest;

    public override eUnit unitType => eUnit.Reward;

    public override void initialize(int uuid, string appId, string unitId)
    {
        base.initialize(uuid, appId, unitId);
        request();
    }

    public override void request()
    {
        if (m_isRequest)
        {
            Console.trace("Already {0} request reward", comType);
            return;
        }

        m_isRequest = true;
        load(eAdFormat.Rewarded);
    }

    protected override void onAdEvent(eAdEvent happened)
    {
        if (happened is eAdEvent.FailedToLoad or eAdEvent.FailedToShow or eAdEvent.Closed)
            m_isRequest = false;
        else if (happened == eAdEvent.RewardEarned)
            showCallback(eAdsShowResult.Show, eAdsPlayResult.Rewarded);
        base.onAdEvent(happened);
    }
}
