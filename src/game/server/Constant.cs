/*
 * Holds compile-time constants for the card layout, default ids and iOS service keys; being const,
 * they can also stand in patterns, as FIRST_CREATE_OBJECT_ID does in the tour menu.
 */
namespace Game;

/// <summary>The numbers and identifiers that no table can change.</summary>
public static class Constant
{
    public const int MAX_CARD_COUNT = 52;
    public const int TABLEAU_DECK_COUNT = 7;
    public const int FOUNDATION_DECK_COUNT = 4;
    /// <summary>
    /// Seven tableau decks take 1 + 2 + ... + 7 = 28 cards at the deal, which leaves 52 - 28 = 24.
    /// </summary>
    public const int MAX_WASTE_CARD_COUNT = 24;
    public const int WASTE_OPEN_CARD_COUNT_ONE = 1;
    public const int WASTE_OPEN_CARD_COUNT_THREE = 3;
    /// <summary>
    /// The highest number itself, so a random range with an exclusive end needs + 1.
    /// </summary>
    public const int MAX_CARD_NUMBER_IN_SHUIT = 13;
    public const int DEFAULT_CARD_PACK_ID = 1;
    public const int CAT_CARD_PACK_ID = 2;
    public const int DEFAULT_CARD_BACK_ID = 1;
    public const int FIRST_CREATE_OBJECT_ID = 101;
    public const int MIN_SHOW_RESULT_ADS_SETTING_COUNT = 2;

    public const string IOS_LEADERBOARD_WINS = "LeaderBoard_Win";
    public const string IOS_ACHIEVEMENT_2_CONSECUTIVE_WINS = "Achievement_2ConsecutiveWins";
    public const string IOS_ACHIEVEMENT_10_CONSECUTIVE_WINS = "Achievement_10ConsecutiveWins";
    public const string IOS_ACHIEVEMENT_100_CONSECUTIVE_WINS = "Achievement_100ConsecutiveWins";
    public const string IOS_ACHIEVEMENT_1000_CONSECUTIVE_WINS = "Achievement_1000ConsecutiveWins";
    public const string IOS_ACHIEVEMENT_10000_CONSECUTIVE_WINS = "Achievement_10000ConsecutiveWins";
}
