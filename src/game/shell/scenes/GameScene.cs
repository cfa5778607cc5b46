namespace Game;

/// <summary>The base of every scene's root: it hands the scene's canvases to the window manager and becomes current.</summary>
public class GameScene : Scene
{
    private const string MAIN_CANVAS_TAG = "MainCanvas";
    private const string MESSAGE_BOX_CANVAS_TAG = "MessageBoxCanvas";

    public override void initialize()
    {
        GameUIManager.instance.initialize(MAIN_CANVAS_TAG, MESSAGE_BOX_CANVAS_TAG);
        base.initialize();
        GameSceneManager.instance.currentScene = this;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing)
            return;

        GameObjectPoolManager.instance.Dispose();
        UINotificationManager.instance.Dispose();
        GameCoolTimeManager.instance.Dispose();
    }
}
