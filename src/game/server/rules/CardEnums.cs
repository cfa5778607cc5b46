namespace Game;

/// <summary>The three groups of piles on the table.</summary>
public enum eStack
{
    None = 0,
    Foundation = 1,
    Waste = 2,
    Tableau = 3,
}

/// <summary>What the board does after a move: nothing, offer auto-complete, win, or offer the magic move.</summary>
public enum eCardMoveResult
{
    None = 0,
    Auto = 1,
    Complete = 2,
    NoMoreCardToMove = 3,
}

/// <summary>How many stock cards one draw turns.</summary>
public enum eWasteOpenCount
{
    One = 0,
    Three = 1,
}

/// <summary>Foundation piles compare suits.</summary>
public enum eCardSuit
{
    Spade = 1,
    Heart = 2,
    Diamond = 3,
    Club = 4,
}

/// <summary>Tableau piles compare colours.</summary>
public enum eCardColor
{
    Black = 1,
    Red = 2,
}

/// <summary>The card numbers that are shown as letters.</summary>
public enum eCardNumber
{
    A = 1,
    J = 11,
    Q = 12,
    K = 13,
}
