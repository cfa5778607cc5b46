namespace Game;

/// <summary>What pays stars: the rows of the StarToPlay table.</summary>
public enum eStarToPlay
{
    CompletedInOneMinute = 1,
    CompletedInTwoMinute = 2,
    CompletedOutTwoMinute = 3,
}
