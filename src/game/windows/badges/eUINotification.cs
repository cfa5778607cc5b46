namespace Game;

/// <summary>What a badge says is waiting for the player.</summary>
public enum eUINotification
{
    None = 0,
    Mission = 1,
    FreeShopItem = 2,
    FreeShopCard = 3,
    Shop = 4,
    FreeShopItem_Heart = 5,
    FreeShopItem_Star = 6,
}
