namespace Tavlib;

/// <summary>Leaves the current scene and loads the next. The new scene's root registers itself when it initialises.</summary>
public abstract class SceneManager<T> : MonoSingleton<T> where T : SceneManager<T>
{
    private Scene? m_currentScene;

    public Scene? currentScene { set => m_currentScene = value; }

    /// <summary>The record given to the last load.</summary>
    public LoadSceneData? loadData { get; private set; }

    /// <summary>Changes as a switch begins, before the new scene exists.</summary>
    public string currentSceneName { get; private set; } = "";

    public string prevSceneName { get; private set; } = "";

    public virtual void initialize()
    {
    }

    public bool isCurrentScene(string sceneName) => currentSceneName == sceneName;

    public S? getCurrentScene<S>() where S : Scene => m_currentScene.isAlive() ? m_currentScene as S : null;

    public S? getCurrentUI<S>() where S : UIScene => getCurrentScene<Scene>()?.getUI<S>();

    /// <summary>Switches inside this call, or a frame or more later when unused assets are to be released first.</summary>
    public void loadScene(string sceneName, LoadSceneData loadData)
    {
        accept(sceneName, loadData);
        startRoutine(coLoadScene(sceneName, loadData.isUnloadUnusedAssets));
    }

    /// <summary>Switches in the background. The progress reported is 1 exactly once, as the last report.</summary>
    public void asyncLoadScene(string sceneName, Action<float> callback, LoadSceneData? loadData)
    {
        accept(sceneName, loadData);
        Console.assert(callback is not null, "callback is null");
        startRoutine(coAsyncLoadScene(sceneName, callback));
    }

    private void accept(string sceneName, LoadSceneData? data)
    {
        Console.assert(!string.IsNullOrEmpty(sceneName), "sceneName is invalid");
        Console.assert(m_currentScene.isAlive(), "m_currentScene is null");
        loadData = data;
    }

    private IEnumerator coLoadScene(string sceneName, bool isUnloadUnusedAssets)
    {
        leaveCurrentScene(sceneName);
        if (isUnloadUnusedAssets)
            yield return Content.releaseUnused();

        Scenes.load(sceneName);
    }

    private IEnumerator coAsyncLoadScene(string sceneName, Action<float>? callback)
    {
        leaveCurrentScene(sceneName);
        yield return Content.releaseUnused();

        var loading = Scenes.loadAsync(sceneName);
        while (!loading.isDone)
        {
            if (loading.progress < 1)
                callback?.Invoke(loading.progress);

            yield return null;
        }

        callback?.Invoke(1);
    }

    private void leaveCurrentScene(string nextSceneName)
    {
        getCurrentScene<Scene>()?.Dispose();
        m_currentScene = null;
        prevSceneName = currentSceneName;
        currentSceneName = nextSceneName;

        // Better now, between scenes, than as a hitch in the middle of play.
        GC.Collect();
    }
}
