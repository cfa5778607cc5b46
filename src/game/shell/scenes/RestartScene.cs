namespace Game;

/// <summary>An empty stop between a land and the start scene, which then logs in again.</summary>
public sealed class RestartScene : GameScene
{
    public override void initialize()
    {
        base.initialize();
        loadIntroScene();
    }

    private static void loadIntroScene() =>
        GameSceneManager.instance.loadScene(nameof(eScene.Start), new LoadStartSceneData { loadType = eMainSceneLoad.Restart });
}
