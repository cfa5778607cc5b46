namespace Game;

/// <summary>Stops the game behind a pause box when it is put away while the player is in a land.</summary>
public sealed class BackgroundPauseSystem : MonoSingleton<BackgroundPauseSystem>
{
    /// <summary>The next pause is only the game services showing one of their screens.</summary>
    public bool isShowSocial { get; set; }

    /// <summary>Whether a land has been entered in this run.</summary>
    public bool isMainScene { get; set; }

    // A box opened while a land loads would die with the scene, and the loading screen would wait on the stopped clock.
    private bool isInLand => isMainScene && MainScene.current is not null && !GameUILoading.isShowing;

    protected override void onAppPause(bool pauseStatus)
    {
        Console.trace("BackgroundPauseSystem pauseStatus {0}", pauseStatus);
        if (!pauseStatus || GameAdsManager.instance.isShowing)
            return;

        if (isShowSocial)
        {
            isShowSocial = false;
            return;
        }

        if (!isInLand || GameTimeManager.instance.isPause)
            return;

        Console.trace("BackgroundPauseSystem show messagebox, current scene {0}", GameSceneManager.instance.currentSceneName);
        GameUIManager.instance.openCenterMsgBox(eString.Information, eString.Pause, isOpenPause: true);
    }
}
