namespace Game;

/// <summary>Opens every window and message box of the game by its resource id, and fades the area that windows lie in.</summary>
public sealed partial class GameUIManager : UIManager<GameUIManager>
{
    private const string UI_CAMERA_TAG = "UICamera";

    public Camera uiCamera { get; private set; } = null!;

    /// <summary>None once the scene that set it is gone.</summary>
    public Node? safeArea { get => field.isAlive() ? field : null; set; }

    /// <summary>The default parent of windows. Only a land's scene has one.</summary>
    public Node? fadeArea { get => field.isAlive() ? field : null; set; }

    public Canvas canvas => getCanvas() ?? throw new InvalidOperationException("The scene has no main canvas.");

    private RectLayout canvasRect => canvas.node.rect;

    public override void initialize(string rootCanvasTag)
    {
        base.initialize(rootCanvasTag);
        setUiCamera();
        createWindowQueue<GameUIWindowQueue>();
    }

    /// <summary>None, with the error logged, when the window has no template.</summary>
    public W? openWindow<W>(UIGameWindowCreateData createData) where W : UIWindow
    {
        createData.customParent ??= fadeArea;
        return open<W>(createData.resourceId, createData);
    }

    public UIGameWindow? openGameWindow(eResource resourceId) =>
        openWindow<UIGameWindow>(new UIGameWindowCreateData { resourceId = resourceId });

    public bool existWindow(eResource resourceId) => existWindow(resourceId.ToString());

    public W? getWindow<W>(eResource resourceId) where W : UIWindow => getWindow<W>(resourceId.ToString());

    /// <summary>Brings the faded interface back.</summary>
    public void fadeOutArea(float fadeOutTime, Action callback)
    {
        Console.assert(fadeOutTime > 0, "Invalid fade out time {0}", fadeOutTime);
        fade(fadeOutTime, isShow: true, callback);
    }

    /// <summary>Fades the interface away, so that only the land shows.</summary>
    public void fadeInArea(float fadeInTime, Action callback)
    {
        Console.assert(fadeInTime > 0, "Invalid fade in time {0}", fadeInTime);
        fade(fadeInTime, isShow: false, callback);
    }

    public Vector3 screenToCanvasPosition(Vector3 screenPosition) =>
        UGUIHelper.ScreenToCanvasPosition(canvasRect, screenPosition);

    public Vector3 screenToCanvasPosition(Vector2 screenPosition) => screenToCanvasPosition(screenPosition.withZ());

    public Vector3 getWorldToCanvasPosition(Vector3 worldPosition) =>
        UGUIHelper.worldToCanvasPosition(uiCamera, canvasRect, worldPosition).withZ();

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);

        // The manager outlives the scene, but a fade or a delayed question must not.
        if (disposing)
            stopAllRoutines();
    }

    private W? open<W>(eResource resourceId, UIWindowCreateData createData) where W : UIWindow =>
        openWindow<W>(GameTableManager.instance.getResourcePath(resourceId), createData);

    private void setUiCamera()
    {
        var cameraObject = Node.findWithTag(UI_CAMERA_TAG) ?? Node.findWithTag(Camera.MAIN_TAG);
        Console.assert(cameraObject is not null, "cameraObject is null");
        uiCamera = cameraObject?.getComponent<Camera>()!;
    }

    private void fade(float time, bool isShow, Action callback)
    {
        if (fadeArea?.getComponent<CanvasGroup>() is not { } group)
        {
            callback();
            return;
        }

        if (!isShow)
            group.interactable = group.blocksPointer = false;

        startRoutine(CoroutineHelper.coProgress(time, isScaledDeltaTime: true, t => group.alpha = isShow ? t : 1 - t, () =>
        {
            group.interactable = group.blocksPointer = isShow;
            callback();
        }));
    }
}
