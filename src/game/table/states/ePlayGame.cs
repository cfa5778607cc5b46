namespace Game;

/// <summary>The argument of the Play state: which deal is played.</summary>
public enum ePlayGame
{
    New = 0,
    GiveUp = 1,
    Continue = 2,
    Restart = 3,
}
