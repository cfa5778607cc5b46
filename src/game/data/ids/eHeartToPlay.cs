namespace Game;

/// <summary>What pays hearts: the rows of the HeartToPlay table.</summary>
public enum eHeartToPlay
{
    MoveToTableau = 1,
    MoveToFoundation = 2,
    CompletedInOneMinute = 3,
    CompletedInTwoMinute = 4,
    CompletedInThreeMinute = 5,
    CompletedInFourMinute = 6,
    CompletedOverFourMinute = 7,
    Catalog = 8,
}
