namespace Game;

/// <summary>A target of the tutorial that leads through the shop's card packs.</summary>
public sealed class UIShopTutorial : UITutorial
{
    public override bool isComplete() => User.instance.tutorial.isCompleteShop;
}
