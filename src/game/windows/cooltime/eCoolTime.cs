namespace Game;

/// <summary>The offers that an ad pays for once in each cool time.</summary>
public enum eCoolTime
{
    ShopCard = 1,
    ShopHeart = 2,
    ShopStar = 3,
}
