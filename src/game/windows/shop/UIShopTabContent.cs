namespace Game;

/// <summary>The base of the shop's pages.</summary>
public abstract class UIShopTabContent : Component
{
    public virtual void refreshCoolTime()
    {
    }
}
