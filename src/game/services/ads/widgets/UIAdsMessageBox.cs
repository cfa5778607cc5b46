namespace Game;

/// <summary>Offers a choice between a reward as it is (Cancel) and a better one for an advertisement (OK).</summary>
public sealed class UIAdsMessageBox : UIGameMessageBox
{
    public void onNormalReward() => onCancel();

    public void onAdsReward() => onOk();

    public override void back() => onCancel();
}
