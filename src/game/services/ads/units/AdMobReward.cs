namespace Game;

/// <summary>A second network's rewarded unit. It reports only at the end: a close with the reward, or a stop without.</summary>
public sealed class AdMobReward : AdMob
{
    private bool m_isRecvedReward;

    public override eUnit unitType => eUnit.Reward;

    protected override eAdsPlayResult closeResult => m_isRecvedReward ? eAdsPlayResult.Closed : eAdsPlayResult.Stop;

    public override void initialize(int uuid, string appId, string unitId)
    {
        base.initialize(uuid, appId, unitId);
        request();
    }

    public override void request()
    {
        m_isRecvedReward = false;
        load(eAdFormat.Rewarded);
    }

    protected override void onAdEvent(eAdEvent happened)
    {
        m_isRecvedReward |= happened == eAdEvent.RewardEarned;
        base.onAdEvent(happened);
    }
}
