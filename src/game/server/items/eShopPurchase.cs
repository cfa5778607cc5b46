namespace Game;

/// <summary>How a shop offer is paid.</summary>
public enum eShopPurchase
{
    Star = 1,
    Ads = 3,
}
