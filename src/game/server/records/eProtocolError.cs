/*
 * Fixes a number for each outcome, with None as success, which handlers compare against before
 * they send a filled reply.
 */
namespace Game;

/// <summary>Why a request failed; a reply carries it as a number in <c>error</c>.</summary>
public enum eProtocolError
{
    /// <summary>
    /// Replies carry these numbers, so renumbering a member changes what a receiver reads.
    /// </summary>
    None = 0,
    FailedFindDB = 1,
    FailedFindTableRow = 2,
    FailedFindTable = 3,
    FailedRestart = 4,
    NotEnoughHeart = 5,
    NotEnoughStar = 6,
    NotEnoughItem = 7,
    FailedOpenLand = 8,
    FailedFindMission = 9,
    AllRecvMissionRewardAlready = 10,
    NotShuffleAnymore = 11,
    FailedUndo = 12,
    NoRewardsYet = 13,
    AlreadyOpenLand = 14,
    AlreadyExistCardPack = 15,
    NotInstalledApp = 16,
    InvalidTable = 17,
    NoMoreCardToDraw = 18,
    AlreadyBuy = 19,
    StillCoolTime = 20,
    FailedFindCard = 21,
    NotAnymoreShowAds = 22,
    NoMoreCardToDrawAndGoToShop = 23,
    /// <summary>
    /// No member has the value 24, so do not treat the values as an unbroken range.
    /// </summary>
    NotExistItem = 25,
}
