namespace Game;

/// <summary>Handed to the start scene when the game logs in again.</summary>
public sealed class LoadStartSceneData : LoadSceneData
{
    public eMainSceneLoad loadType;
}

/// <summary>Which land the loading scene loads, and how it is then entered.</summary>
public sealed class LoadingLandSceneData : LoadSceneData
{
    public int landId;
    public eMainSceneLoad loadType;
    public bool isFastIntro;
}

/// <summary>How a land is entered. The land itself is always the player's play land.</summary>
public sealed class MainSceneData : LoadSceneData
{
    public eMainSceneLoad loadType;
    public bool isFastIntro;
}
