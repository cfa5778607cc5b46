namespace Game;

/// <summary>
/// The scene that the game launches in. It is loaded only once, so it brings the objects that last the whole run.
/// </summary>
public sealed class FirstScene : Component, ISceneRoot
{
    protected override void onStarted()
    {
        PlayerPrefsManager.instance.incAppRunCount();
        Scenes.load(nameof(eScene.Start));
    }
}
