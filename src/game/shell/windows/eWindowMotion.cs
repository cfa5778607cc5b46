namespace Game;

/// <summary>The clips of a window's animator.</summary>
public enum eWindowMotion
{
    Idle = 0,
    Open = 1,
    Close = 2,
}
