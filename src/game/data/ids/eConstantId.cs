/*
 * Ids for GameTableManager.getConstantValue, which casts them to row numbers and returns 0 for a
 * missing row.
 */
namespace Game;

/// <summary>The rows of the Constant table.</summary>
public enum eConstantId
{
    NeedCarDrawStarCount = 1,
    TutorialRewardStarCount = 3,
    ReviewCompleteCount = 4,
    CrossAppTakeTourCount = 5,
    DailyFirstLoginTanProbability = 6,
    MagicMoveStarCount = 7,
    NumberOfPlayWithWasteHint = 8,
    NumberOfCloseCardWithTwoMagicOpen = 9,
    MaxStageToShowMoveCardTip = 10,
}
