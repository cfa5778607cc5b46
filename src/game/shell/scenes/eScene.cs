namespace Game;

/// <summary>The scenes that are not lands. Each is loaded by its member's name.</summary>
public enum eScene
{
    None = 0,
    _First = 1,
    Start = 2,
    LoadingLand = 3,
    Restart = 4,
    Narrative = 5,
}
