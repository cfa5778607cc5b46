namespace Game;

/// <summary>Fades to black and starts the game again, so that it reads the data of a restored backup.</summary>
public sealed class UIRestartWindow : UIGameWindow
{
    private const float FADE_TIME = 1;

    [Authored] private Image m_bg = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        startRoutine(CoroutineHelper.coProgress(FADE_TIME, true, alpha => m_bg.color = m_bg.color.withAlpha(alpha), restart));
    }

    /// <summary>The stored data has been replaced already, so there is no way back.</summary>
    public override void back()
    {
    }

    protected override void addOpenEvent()
    {
    }

    protected override void addCloseEvent()
    {
    }

    private static void restart()
    {
        var scenes = GameSceneManager.instance;
        scenes.getCurrentUI<UIMainScene>()?.setActiveBlack(true);
        scenes.loadScene(nameof(eScene.Restart), new LoadSceneData { isUnloadUnusedAssets = false });
    }
}
