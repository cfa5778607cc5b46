/*
 * Runs the panel of buttons shown during a land tour, starting from initialize, which must come
 * first because the other methods use the tour event it stores. Taking a photo pauses the tour and
 * hides the controls until endTakePicture brings them back. onClose decides whether the cross-app
 * window opens first; finish then ends the tour, at most once, and sends the camera back. The
 * panel itself goes by a separate path: close plays an animation, and onCloseEvent destroys the
 * node.
 */
namespace Game;

/// <summary>The tour's buttons. Closing it after a reveal also tells of a newly found land, or that all are finished.</summary>
public sealed class UITakeTourMenu : UIPanel
{
    private const float PULSE_SPEED = 0.3f;

    private static readonly RunLocal<UITakeTourMenu?> m_instance = new();

    [Authored] private Animator m_animator = null!;
    [Authored] private Node m_zoomGesturePosition = null!;
    [Authored] private Node m_logo = null!;
    [Authored] private List<Node> m_takePictureHideObjects = [];
    [Authored] private Text m_toggleLandObjectIcon = null!;
    [Authored] private Node m_closeButton = null!;
    private TakeTourEvent m_takeTourEvent = null!;
    private UITakePicture? m_takePicture;
    private UITakeTourZoomGesture? m_zoomGesture;
    private List<int>? m_landObjectIds;
    private bool m_isCreateObject;
    private bool m_isClosed;

    /// <summary>
    /// Set by initialize and cleared by finish; the isAlive test makes a panel destroyed without
    /// finish read as null too.
    /// </summary>
    public static UITakeTourMenu? instance => m_instance.value.isAlive() ? m_instance.value : null;

    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;

    public void initialize(TakeTourEvent takeTourEvent, bool isCreateObject, List<int>? landObjectIds)
    {
        (m_takeTourEvent, m_isCreateObject, m_landObjectIds) = (takeTourEvent, isCreateObject, landObjectIds);
        m_instance.value = this;
        m_logo.setActive(false);
        showIconSwitch();
        if (!prefs.hasKey(ePlayerPrefKey.UITakeTourZoomGesture))
            explainFirstTour();
    }

    public void onPicture()
    {
        // One photo view at a time: the field stays set until endTakePicture clears it, and a
        // finished tour takes no more photos.
        if (m_takePicture is not null || m_isClosed)
            return;

        FirebaseAnalytics.logEvent(eAnalytics.Name_TakePicture);
        GameServerManager.instance.requestVirtual<S2C_PicturePhoto>(new C2S_PicturePhoto(), reply =>
        {
            // Set from the reply either way, so a reply without a completed mission turns the mark
            // off.
            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
            setPhotoView(true);
            UITouchEffect.instance?.stop();
            m_takePicture = GameResourceManager.instance.instantate<UITakePicture>(
                eResource.UITakePicture, GameUIManager.instance.safeArea, isUi: true, isUiFullScreen: true);
            m_takePicture.initialize(endTakePicture);
        });
    }

    public void endTakePicture()
    {
        m_takePicture = null;
        setPhotoView(false);
    }

    public void onToggleLandObjectIcon()
    {
        // Flips the shared flag and keeps the new value, so the message, the label and the
        // analytics event all agree on it.
        bool isWanted = LandObjectIcons.isWanted = !LandObjectIcons.isWanted;
        GameMsgManager.instance.addMsg(new ActiveLandObjectIconMsg(isWanted));
        showIconSwitch();
        FirebaseAnalytics.logEvent(isWanted ? eAnalytics.Name_ProbIcon_On : eAnalytics.Name_ProbIcon_Off);
    }

    /// <summary>Every few of the tours that the player starts end with the other games on offer.</summary>
    public void onClose()
    {
        if (m_isClosed)
            return;

        int interval = GameTableManager.instance.getConstantValue(eConstantId.CrossAppTakeTourCount);
        // A tour that reveals an object skips the offer and leaves the count alone. Otherwise,
        // with an interval of 3, counts 0 to 2 finish at once, and 3 resets the count and opens
        // the window, whose callback is finish.
        if (m_isCreateObject || prefs.getInt(ePlayerPrefKey.TakeTourCount) < interval)
        {
            finish();
            return;
        }

        prefs.setInt(ePlayerPrefKey.TakeTourCount, 0);
        m_takeTourEvent.isPause = true;
        GameUIManager.instance.openCrossAppWindow(isQuit: false, finish);
    }

    public void close() => m_animator.play("Close");

    public void onCloseEvent() => node.destroy();

    public void destroyZoomGesture()
    {
        m_zoomGesture?.node.destroy();
        // Cleared so that a later setActiveZoomGesture, as at the end of a photo, does nothing
        // instead of reaching a destroyed node.
        m_zoomGesture = null;
    }

    public void setActiveZoomGesture(bool isActive) => m_zoomGesture?.node.setActive(isActive);

    protected override void Dispose(bool disposing) => close();

    private static void checkNewLand()
    {
        var (user, windows) = (User.instance, GameUIManager.instance);
        // Only the first case that holds is told: all lands complete, then a newly found land,
        // then the current land complete. The first waits for OK before it sends
        // SetCompleteLandMsg, while the last sends it at once, with no box.
        if (user.lands.isAllComplete)
        {
            windows.openCenterMsgBox(eString.Congratulations, eString.AllCompleteLand, okCallback: setCompleteLand);
        }
        else if (user.play.savedNewLandId is > 0 and var landId)
        {
            GameSoundManager.instance.playOneShot(eSoundId.Get_Land);
            windows.openCenterMsgBox(eString.Congratulations, eString.FindNewLand, okCallback: () =>
            {
                FirebaseAnalytics.logEvent($"{eAnalytics.Name_OpenInGame}_{LandTables.land(landId).logName}");
                windows.openEnterLandWindow(landId);
            });
        }
        else if (user.lands.isCompletePlayLand())
        {
            setCompleteLand();
        }

        static void setCompleteLand() => GameMsgManager.instance.addMsg(new SetCompleteLandMsg());
    }

    private void explainFirstTour()
    {
        // Written as soon as the hint is shown, so initialize skips both the hint and the pulsing
        // close button in later tours.
        prefs.setInt(ePlayerPrefKey.UITakeTourZoomGesture, 1);
        m_zoomGesture = GameResourceManager.instance.instantate<UITakeTourZoomGesture>(
            eResource.UITakeTourZoomGesture, m_zoomGesturePosition, isUi: true);
        var pulse = m_closeButton.addComponent<UIScaleEvent>();
        (pulse.isLoop, pulse.speed) = (true, PULSE_SPEED);
        pulse.play();
    }

    // The switch names what a click on it does.
    private void showIconSwitch() =>
        m_toggleLandObjectIcon.text = StringHelper.get(LandObjectIcons.isWanted ? eString.Off : eString.On);

    /// <summary>A photo shows the land and the logo, and nothing else.</summary>
    private void setPhotoView(bool isPhoto)
    {
        m_takeTourEvent.isPause = isPhoto;
        m_takePictureHideObjects.ForEach(hidden => hidden.setActive(!isPhoto));
        m_logo.setActive(isPhoto);
        setActiveZoomGesture(!isPhoto);
        // Icons that the player has switched off get no message, or the end of a photo would turn
        // them on again.
        if (LandObjectIcons.isWanted)
            GameMsgManager.instance.addMsg(new ActiveLandObjectIconMsg(!isPhoto));
    }

    private void finish()
    {
        // The window that calls this also closes when the scene goes.
        if (m_isClosed || !m_takeTourEvent.isAlive())
            return;

        // Set before anything else runs, so a second call, from the window or a repeated click,
        // returns at the guard above.
        m_isClosed = true;
        m_instance.value = null;
        m_takeTourEvent.end();
        if (m_isCreateObject)
            checkNewLand();
        // Matches only when the list's first id is 101; a null or empty list fails the pattern and
        // logs nothing.
        if (m_landObjectIds is [Constant.FIRST_CREATE_OBJECT_ID and var firstId, ..])
            FirebaseAnalytics.logEvent($"{eAnalytics.Name_CreateObject_Exit}_{LandTables.landObject(firstId).logName}");
        GameMsgManager.instance.addMsg(new MoveToOriginCameraMsg());
    }
}
