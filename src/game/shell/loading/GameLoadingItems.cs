namespace Game;

/// <summary>A loading step that loads a scene over several frames, reporting its progress.</summary>
public sealed class GameLoadingItemAsyncLoadScene(string sceneName, LoadSceneData loadSceneData)
    : LoadingItemLoadScene(sceneName, loadSceneData)
{
    public override void run(Action<float>? callback) =>
        GameSceneManager.instance.asyncLoadScene(sceneName, progress => callback?.Invoke(progress), loadSceneData);
}

/// <summary>A loading step that loads a scene in one go.</summary>
public sealed class GameLoadingItemLoadScene(string sceneName, LoadSceneData loadSceneData)
    : LoadingItemLoadScene(sceneName, loadSceneData)
{
    public override void run(Action<float>? callback)
    {
        GameSceneManager.instance.loadScene(sceneName, loadSceneData);
        callback?.Invoke(1);
    }
}
