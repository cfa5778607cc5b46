/*
 * Loads the stored options into the controls on opening and writes changes back through
 * OptionManager from the handlers. The table colour is the exception: the sliders preview it live
 * through setBgColor, and it is stored only on closing or on the way to the cloud window. The
 * login state decides in refresh which account node shows and whether the cloud button can be
 * pressed, so login and logout both lead there. A new waste count has to pass an ad first, then
 * also clears the undo history and goes to the server manager.
 */
namespace Game;

public sealed class UIOptionWindowCreateData : UIGameWindowCreateData
{
    /// <summary>
    /// Blocks the change of the waste count while a deal is being played.
    /// </summary>
    public bool isPlaying;
}

/// <summary>The player's options, the sign-in and the ways to the backup, the guide and the outside.</summary>
public sealed class UIOptionWindow : UIGameWindow
{
    [Authored] private UIToggle m_bgm = null!;
    [Authored] private UIToggle m_sfx = null!;
    [Authored] private UIToggle m_vibration = null!;
    [Authored] private UIOptionOnOffButton m_hand = null!;
    [Authored] private UIOptionOnOffButton m_wasteOpenCard = null!;
    [Authored] private Node m_login = null!;
    [Authored] private Node m_logout = null!;
    [Authored] private Text m_loginText = null!;
    [Authored] private UIInteractableButton m_cloud = null!;
    [Authored] private Text m_version = null!;
    [Authored] private BoxSlider m_bgColorSlider = null!;
    [Authored] private Slider m_bgAlphaSlider = null!;
    [Authored] private Image m_selectBgColor = null!;
    [Authored] private BgColorChange m_bgColorChange = new();
    [Authored] private Node m_socialPage = null!;
    [Authored] private Node m_privacyPage = null!;
    [Authored] private Node m_mail = null!;

    private bool m_isPlaying;
    /// <summary>
    /// X and Y belong to the box slider and Z to the alpha slider, so each handler replaces its own
    /// part and keeps the other.
    /// </summary>
    private Vector3 m_bgColorSliderValue;

    private static OptionManager options => OptionManager.instance;
    private static GameUIManager windows => GameUIManager.instance;
    private static GameSocialManager social => GameSocialManager.instance;
    private static GameSettings.App app => GameSettings.instance.app;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        // Create data of another type counts as not playing.
        m_isPlaying = createData is UIOptionWindowCreateData { isPlaying: true };
        m_bgm.setToggle(options.isBgmOn());
        m_sfx.setToggle(options.isSfxOn());
        m_vibration.setToggle(options.isVibrationOn());
        m_hand.initialize(options.isHand());
        m_wasteOpenCard.initialize(options.isWasteOpenCount());

        m_bgColorSlider.value = options.bgColorSliderValue.xy();
        m_bgAlphaSlider.value = options.bgColorSliderValue.Z;
        // Sets all three parts from the stored value after the sliders, so that a partial value
        // left by a slider's change event is overwritten.
        setBgColor(options.bgColorSliderValue);
        m_bgColorChange.initialize(options.isBgColorChangeAuto());

        // An entry whose address is not configured is hidden.
        m_socialPage.setActive(app.facebookUrl != "");
        m_privacyPage.setActive(app.privacyUrl != "");
        m_mail.setActive(app.helpMailAddress != "");
        m_version.text = $"Ver {App.version}";
        m_loginText.text = StringHelper.get(eString.GooglePlayLogin);
        refresh();
    }

    public override void refresh()
    {
        base.refresh();
        bool isLoggedIn = social.isLoggedInGpgsGameCenter();
        m_login.setActive(!isLoggedIn);
        m_logout.setActive(isLoggedIn);
        m_cloud.setInteractable(isLoggedIn);
    }

    public override void onClose()
    {
        // Moving the sliders changes only the field, the swatch and the scene, so without this
        // line the picked colour would not reach the options.
        options.setBgColorSliderValue(m_bgColorSliderValue);
        base.onClose();
    }

    public void onBgm() => options.setBgmOn(m_bgm.isOn);
    public void onSfx() => options.setSfxOn(m_sfx.isOn);
    public void onVibration() => options.setVibrationOn(m_vibration.isOn);

    /// <summary>
    /// True stands for the left hand. Until the game tutorial is complete only a message box opens,
    /// and choosing the side that is already set does nothing.
    /// </summary>
    public void onHand(bool on)
    {
        if (!User.instance.tutorial.isCompleteGame)
        {
            windows.openCenterMsgBox(eString.Information, eString.NeedCompleteGameTutorial);
        }
        else if (on != options.isHand())
        {
            m_hand.setOnOff(on);
            options.setHand(on ? eHand.Left : eHand.Right);
            // Reads the hand back from the options, so setHand has to come first.
            GameMsgManager.instance.addMsg(new SetSolitaireBoardHandMsg(options.hand));
        }
    }

    /// <summary>
    /// True asks for one open card and false for three. The switch is redrawn only once the ad is
    /// granted, so declining it leaves the switch and the stored count as they were.
    /// </summary>
    public void onWasteOpenCount(bool on)
    {
        if (m_isPlaying)
        {
            windows.openCenterMsgBox(eString.Information, eString.DontChangeInPlaying);
        }
        else if (on != options.isWasteOpenCount())
        {
            windows.openAdsMessageBox(StringHelper.get(eString.Information), StringHelper.get(eString.ShowAdsToWasteOpenCardCount), () =>
                GameAdsManager.instance.show(eAdsController.WasteOpenCardCount, isGranted =>
                {
                    if (isGranted)
                        setWasteOpenCount(on ? eWasteOpenCount.One : eWasteOpenCount.Three);
                }));
        }
    }

    /// <summary>
    /// Moving the box to (0.6, 0.1) while the field holds (0.2, 0.5, 0.8) gives (0.6, 0.1, 0.8);
    /// the alpha handler replaces only the 0.8.
    /// </summary>
    public void onBgColorChangedValue(Vector2 value) => setBgColor(value.withZ(m_bgColorSliderValue.Z));
    public void onBgAlphaChangedValue(float alpha) => setBgColor(m_bgColorSliderValue with { Z = alpha });

    public void onBgColorChange()
    {
        options.setBgColorChange(m_bgColorChange.toggle.isOn ? eBgColorChange.Auto : eBgColorChange.Manual);
        m_bgColorChange.refresh();
    }

    public void onLogin()
    {
        if (social.isLoggedInGpgsGameCenter())
            return;

        windows.openOkCancelMsgBox(eString.Information, eString.GooglePlayLoginQuestion, okCallback: () =>
        {
            // Stored before the login starts, so the permission is set whatever the login's
            // outcome.
            PlayerPrefsManager.instance.setBool(ePlayerPrefKey.AllowSocialLogin, true);
            social.loginGpgsGameCenter(refresh);
        });
    }

    public void onLogout()
    {
        if (!social.isLoggedInGpgsGameCenter())
            return;

        windows.openOkCancelMsgBox(eString.Information, eString.GooglePlayLogoutQuestion, okCallback: () =>
        {
            PlayerPrefsManager.instance.setBool(ePlayerPrefKey.AllowSocialLogin, false);
            social.logout();
            // The logout is given no callback, so the refresh follows it directly, unlike after a
            // login.
            refresh();
        });
    }

    public void onCloud()
    {
        // The options window has not closed at this point, so onClose has not stored the colour
        // yet.
        options.setBgColorSliderValue(m_bgColorSliderValue);
        if (social.isLoggedInGpgsGameCenter())
            openCloudWindow();
        else
            social.loginGpgsGameCenter(openCloudWindow);
    }

    public void onGameGuide() => windows.openGameGuideWindow(1);
    public void onFaceBook() => ApplicationHelper.openUrl(app.facebookUrl);
    public void onPrivacy() => ApplicationHelper.openUrl(app.privacyUrl);
    public void onMoreGames() => windows.openCrossAppWindow(isQuit: false);

    /// <summary>
    /// The mail carries the solitaire virtual DB as indented JSON, read at the moment of the call.
    /// </summary>
    public void onMail() => Mail.send(app.helpMailAddress, $"{App.PRODUCT_NAME} solitaire db",
        Json.write(GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE), indented: true));

    private static void openCloudWindow() =>
        windows.openWindow<UICloudWindow>(new UIGameWindowCreateData { resourceId = eResource.UICloudWindow, lastWindowDeactive = false });

    /// <summary>
    /// Runs only after a granted ad. The undo history is cleared with the change, so that no step
    /// recorded under the old count can be undone under the new one. The analytics value reads
    /// Option_One or Option_Three.
    /// </summary>
    private void setWasteOpenCount(eWasteOpenCount count)
    {
        m_wasteOpenCard.setOnOff(count == eWasteOpenCount.One);
        options.setWasteOpenCount(count);
        UndoManager.instance.clear();
        GameServerManager.instance.requestVirtual(new C2S_SetWasteOpenCount { wasteOpenCount = count });
        FirebaseAnalytics.logEvent("SelectWasteCardCount", "Value", $"Option_{count}");
    }

    /// <summary>
    /// Keeps the field, the swatch and the table in the same colour, so every change of the preview
    /// goes through here. The table is skipped when the current scene is not a MainScene.
    /// </summary>
    private void setBgColor(Vector3 sliderValue)
    {
        m_bgColorSliderValue = sliderValue;
        m_selectBgColor.color = options.getBgColor(sliderValue);
        GameSceneManager.instance.getCurrentScene<MainScene>()?.setBgColor(m_selectBgColor.color);
    }

    /// <summary>The switch between a new table colour for each deal and the one picked by hand.</summary>
    private sealed class BgColorChange
    {
        public UIToggle toggle = null!;
        public Node sliderLock = null!;
        public Node sliderAreaHandle = null!;
        public Text toggleAuto = null!;
        public Text toggleManual = null!;

        public void initialize(bool isAuto)
        {
            toggleAuto.text = $"{StringHelper.get(eString.Auto)} {StringHelper.get(eString.On)}";
            toggleManual.text = $"{StringHelper.get(eString.Auto)} {StringHelper.get(eString.Off)}";
            toggle.setToggle(isAuto);
            refresh();
        }

        /// <summary>
        /// With auto on, the lock covers the sliders and their handle is hidden; with auto off it
        /// is the reverse. The toggle is read here, so it has to be set first, as initialize does.
        /// </summary>
        public void refresh()
        {
            sliderLock.setActive(toggle.isOn);
            sliderAreaHandle.setActive(!toggle.isOn);
        }
    }
}
