/*
 * Shows loading progress as a filled bar and fades out through its canvas group when loading ends.
 * Creation sets the starting look and fills in the land's name; the container then passes the load
 * type, which decides whether that name is seen.
 */
namespace Game;

/// <summary>The loading screen: a progress bar, and the land's name when the player travels to another.</summary>
public sealed class GameUILoading : UILoading
{
    private const string SAFE_AREA = "SafeArea";
    private const float SHOW_TIME = 1;
    private const float HIDE_TIME = 1;

    [Authored] private Image m_progressBar = null!;
    [Authored] private CanvasGroup m_canvasGroup = null!;
    [Authored] private Text m_landName = null!;
    [Authored] private Node m_debugMode = null!;

    public static bool isShowing => Node.findComponent<GameUILoading>().isAlive();

    public void setMainSceneLoadType(eMainSceneLoad loadType) => m_landName.node.setActive(loadType == eMainSceneLoad.EnterLand);

    protected override void onCreated()
    {
        m_canvasGroup.alpha = 1;
        setProgress(0, 0);
        setLandName();
        m_debugMode.setActive(DebugSettings.instance.isDebug);
    }

    /// <summary>
    /// The item's index is not used, so the bar shows the progress value alone and would start over
    /// with each further step.
    /// </summary>
    protected override void setProgress(int itemIndex, float progress) => m_progressBar.fillAmount = progress;

    protected override void setParent()
    {
        base.setParent();
        // Moves the screen into the parent's safe area if it has one; otherwise it stays where the
        // base class put it.
        if (node.parent?.find(SAFE_AREA) is { } safeArea)
            UGUIHelper.setParent(safeArea, node, isFullScreen: true);
    }

    /// <summary>
    /// No callback takes the alpha, so this only lets the time pass: the screen is opaque from its
    /// creation.
    /// </summary>
    protected override IEnumerator coShow() => CoroutineHelper.coFadeOutAlpha(SHOW_TIME, null);

    protected override IEnumerator coHide() =>
        CoroutineHelper.coFadeInAlpha(HIDE_TIME, (alpha, _) => m_canvasGroup.alpha = alpha);

    private void setLandName() =>
        m_landName.text =
            StringHelper.get(GameTableManager.instance.row<LandRow>(eTable.Land, User.instance.lands.playLandId).nameId);
}
