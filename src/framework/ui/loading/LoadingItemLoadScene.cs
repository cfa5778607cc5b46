namespace Tavlib;

/// <summary>The base of the steps that load a scene; the game's own step knows which scene manager to ask.</summary>
public class LoadingItemLoadScene(string sceneName, LoadSceneData loadSceneData) : LoadingItem
{
    public string sceneName { get; } = sceneName;

    public LoadSceneData loadSceneData { get; } = loadSceneData;
}
