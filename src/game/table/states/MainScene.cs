namespace Game;

/// <summary>
/// The root of a land's scene: the land, its camera and the panel behind the table, moved by the scene's states.
/// </summary>
public sealed class MainScene : GameScene
{
    private const int INTRO_BGM_ID = 1;

    [Authored] private MainCameraAnimator m_cameraAnimator = null!;
    [Authored] private Land m_land = null!;
    [Authored] private Camera m_camera = null!;
    [Authored] private OptimizedBlurProxy m_blurProxy = new();

    /// <summary>The scene of the land that the player is in; none in any other scene.</summary>
    public static MainScene? current => GameSceneManager.instance.getCurrentScene<MainScene>();

    public Camera camera => m_camera;

    /// <summary>The space that the tour's camera may roam.</summary>
    public BoxBounds collider { get; private set; } = null!;

    public eMainState state => (eMainState)getCurStateMachineCase();

    private static int landId => User.instance.lands.playLandId;

    public override void initialize()
    {
        BackgroundPauseSystem.instance.isMainScene = true;
        var data = GameSceneManager.instance.requireLoadData<MainSceneData>();
        base.initialize();
        m_cameraAnimator.initialize(data.isFastIntro);
        setCollider();
        initBlur();
        m_land.initialize(landId, User.instance.lands.getPlayLastLandObjectId());
        initStateMachine<MainSceneStateMachine>((int)eMainState.Intro, this);
        requestIsSettingCard();
        playBgm(data.loadType, data.isFastIntro);
        if (data.loadType != eMainSceneLoad.EnterLand && !data.isFastIntro)
            loadIntroBird();
    }

    /// <summary>Shows or hides the panel behind the table, with a newly drawn colour if asked and if the options allow.</summary>
    public void setActiveBg(bool isActive, bool isImmediately = false, bool isEnableRandBgColor = false) =>
        m_blurProxy.setActive(isActive, OptionManager.instance.getBgColor(isEnableRandBgColor), isImmediately);

    public void setBgColor(Color color) => m_blurProxy.setBgColor(color);

    public void readyToStart()
    {
        setActiveBg(false);
        restart();
        GameSoundManager.instance.playLobbyBgm(landId);
    }

    public void readyToPlay() => m_cameraAnimator.readyToPlay();

    public void play(bool isEnableRandBgColor)
    {
        setActiveBg(true, isImmediately: true, isEnableRandBgColor);
        m_cameraAnimator.play();
        GameSoundManager.instance.playIngameBgm(landId);
    }

    public void restart()
    {
        m_land.readyToStart();
        m_cameraAnimator.readyToStart();
    }

    public void result() => m_cameraAnimator.result();

    public void resultToReady() => m_cameraAnimator.resultToReady();

    public void loadLandObjectEvent(int landObjectId, CreateLandObjectEffect createEffect, Action<bool> callback) =>
        m_land.loadLandObjectEvent(m_camera.node, landObjectId, createEffect, callback);

    public void setActiveLandObjects(List<int> landObjectIds, bool isActive) =>
        m_land.setActiveLandObjects(landObjectIds, isActive);

    public void fadeInOutModelBlobShadow(eFadeInOut inout) => m_land.fadeInOutModelBlobShadow(inout);

    public void setActiveLandObjectIcon(bool isActive) => m_land.setActiveLandObjectIcon(isActive);

    /// <summary>
    /// Flies the camera back onto its parent. The flight runs on the rig, so that no fade of the scene cuts it short.
    /// </summary>
    public void moveToOriginCamera()
    {
        stopMoveToOriginCamera();
        var settings = GameSettings.instance.loadObjectEvent;
        CameraHelper.tracking(
            m_cameraAnimator, m_camera.node, m_camera.node.parent!, settings.trackingRotationSmooth,
            settings.trackingMoveTime, null);
    }

    public void stopMoveToOriginCamera() => m_cameraAnimator.stopAllRoutines();

    private static void requestIsSettingCard() => GameServerManager.instance.requestVirtual<S2C_IsSettingCard>(
        new C2S_IsSettingCard(), reply => User.instance.isSettingCard = reply.isSettingCard);

    private static void playBgm(eMainSceneLoad loadType, bool isFastIntro)
    {
        if (loadType == eMainSceneLoad.EnterLand)
            GameSoundManager.instance.playLobbyBgm(landId);
        else if (!isFastIntro)
            GameSoundManager.instance.playBgm(INTRO_BGM_ID);
    }

    private void setCollider()
    {
        collider = getComponent<BoxBounds>()!;
        Console.assert(collider is not null, "scene collider is null");
    }

    private void initBlur()
    {
        m_blurProxy.initialize(this);
        setActiveBg(false, isImmediately: true);
    }

    private void loadIntroBird() => GameResourceManager.instance.instantate<IntroBird>(eResource.IntroBird, m_camera.node);
}
