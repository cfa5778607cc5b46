namespace Game;

/// <summary>What a player can hold. Hearts are counted per land, everything else once.</summary>
public enum eItem
{
    None = 0,
    Heart = 1,
    Star = 2,
    Shuffle = 3,
    Hint = 4,
    Undo = 5,
}
