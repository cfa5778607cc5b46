namespace Game;

/// <summary>Hands the back key to the top window, or to the scene's UI when none is open.</summary>
public sealed class BackButtonManager : MonoSingleton<BackButtonManager>
{
    private const float REARM_TIME = 0.5f;

    private readonly UpdateTimer m_readyTimer = new();

    /// <summary>The key is ignored while this is set.</summary>
    public bool isPause { get; set; }

    /// <summary>Whether enough time has passed since the last press for another to count.</summary>
    public bool isReady { get; private set; }

    protected override void onStarted() => resetReady();

    protected override void onFrame()
    {
        if (!isReady)
        {
            isReady = m_readyTimer.update(GameTimeManager.instance.unscaledDeltaTime);
        }
        else if (Input.wasBackPressed)
        {
            resetReady();
            back();
        }
    }

    private static bool isRunningTutorial() => UITutorialManager.instance?.isRunning() ?? false;

    private void resetReady()
    {
        isReady = false;
        m_readyTimer.initialize(REARM_TIME, immediately: false);
    }

    private void back()
    {
        if (isRunningTutorial() || User.instance.isTakingTour || isPause)
            return;

        GameSoundManager.instance.playOneShot(eSoundId.Button_04);
        if (GameUIManager.instance.getLastWindow<UIWindow>() is { } window)
            window.back();
        else
            GameSceneManager.instance.getCurrentUI<UIScene>()?.back();
    }
}
