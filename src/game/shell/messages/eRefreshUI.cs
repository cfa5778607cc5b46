namespace Game;

/// <summary>What a <see cref="RefreshUIMsg"/> redraws.</summary>
public enum eRefreshUI
{
    None = 0,
    LandObjectLoadPercent = 1,
    UIShopWindowCard = 2,

    /// <summary>Takes the list of drawn card ids as its argument.</summary>
    UIShopWindowDrawCard = 3,
    UILandObject = 4,
}
