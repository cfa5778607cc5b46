namespace Game;

/// <summary>Why a land's main scene is loaded.</summary>
public enum eMainSceneLoad
{
    First = 0,
    Restart = 1,
    EnterLand = 2,
}
