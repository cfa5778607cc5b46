/*
 * Each value is a row id in the AdsController table, so the two must change together; numbering
 * jumps from 3 to 10.
 */
namespace Game;

/// <summary>The advertisement placements: rows of the AdsController table.</summary>
public enum eAdsController
{
    TakePicture = 1,
    NewGamePopup = 2,
    Clear = 3,
    DrawCard = 10,
    ResultBonus = 11,
    RegistRanking = 12,
    ShopFreeHeart = 13,
    ShopFreeStar = 14,
    PlayingAds = 15,
    BonusEvent = 16,
    WasteOpenCardCount = 17,
    MagicMove = 18,
    DailyFreeStar = 19,
    NotificationTimeReward = 20,
}
