namespace Game;

/// <summary>The side of the table that the stock lies on.</summary>
public enum eHand
{
    Left = 0,
    Right = 1,
}
