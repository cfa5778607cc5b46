namespace Game;

/// <summary>The states of a land's scene. Only a <see cref="MainSceneStateMsg"/> changes them.</summary>
public enum eMainState
{
    Intro = 0,
    ResultToReady = 1,

    /// <summary>The lobby.</summary>
    ReadyToStart = 2,

    /// <summary>The empty table between a result and the next deal.</summary>
    ReadyToPlay = 3,
    Play = 4,
    ResultEffect = 5,
    Result = 6,
    AutoComplete = 7,
}
