/*
 * Runs the launch as a chain of callbacks: locale, managers, analytics, notices, version check,
 * login, then the land or the narrative. A step that waits for an answer starts the next from its
 * callback, so one that never answers halts the chain there. A restart skips everything before the
 * login and relies on the managers set up at launch. Both routes meet in requestLogin and
 * enterLand, where the load type decides what only a launch does.
 */
namespace Game;

/// <summary>Sets up every manager at launch, logs in, and sends the player on to the narrative or to their land.</summary>
public sealed class StartScene : GameScene
{
    [Authored] private LocalePlugin m_localePlugin = null!;

    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;

    public override void initialize()
    {
        base.initialize();
        if (getLoadType() == eMainSceneLoad.Restart)
            setRestart();
        else
            setFirst();
    }

    /// <summary>
    /// Missing load data, or data of another type, counts as a first launch, as when FirstScene
    /// loads this scene without any.
    /// </summary>
    private static eMainSceneLoad getLoadType() =>
        (GameSceneManager.instance.loadData as LoadStartSceneData)?.loadType ?? eMainSceneLoad.First;

    private static void setRestart() => requestLogin(eMainSceneLoad.Restart);

    private void setFirst()
    {
        App.keepsScreenAwake = true;
        App.targetFrameRate = GameSettings.instance.game.defaultFrameRate;

        // The String table keeps one language only, so nothing may load before the locale has answered.
        m_localePlugin.initialize(() =>
        {
            initManagers();
            loginGpgsGameCenter();
            initFirebaseAnalytics();
        });
    }

    /// <summary>
    /// Order matters: the resource manager requests card sprites through the tables, and the object
    /// pools read resource paths from them, so the tables come first.
    /// </summary>
    private static void initManagers()
    {
        DebugSettings.instance.applyToGame();
        ExceptionHandler.instance.initialize();
        GameTableManager.instance.initialize();
        GameServerManager.instance.initialize();
        GameMsgManager.instance.initialize(GameSettings.instance.msg.oneTimeProcessCount);
        GameSocialManager.instance.initialize();
        GameNotificationManager.instance.initialize();
        GameResourceManager.instance.initialize();
        GameObjectPoolManager.instance.initialize();
        GameVibrationManager.instance.initialize();
        GameCoolTimeManager.instance.initialize();
        User.instance.initialize();
    }

    private static void loginGpgsGameCenter()
    {
        var social = GameSocialManager.instance;
        if (!social.isLoggedInGpgsGameCenter() && prefs.getBool(ePlayerPrefKey.AllowSocialLogin, true))
            social.loginGpgsGameCenter(null);
    }

    // The analytics set-up may answer from another thread. A save that was found damaged is told of before anything else.
    private void initFirebaseAnalytics() => FirebaseAnalytics.initialize(() => App.post(() => FolderNotHeldNotice.show(() => SavedGameNotice.show(checkVersion))));

    private void checkVersion()
    {
        var settings = GameSettings.instance.versionCheck;
        var checker = GameResourceManager.instance.instantate<AndroidVersionChecker>(eResource.AndroidVersionChecker, node);
        checker.check(settings.checkCount, settings.timeOut, (needUpdate, storeVersion) =>
        {
            Console.trace("playStoreVersion {0}", storeVersion);
            checker.node.destroy();
            if (needUpdate)
                openUpdateBox();
            else
                requestLogin(eMainSceneLoad.First);
        });
    }

    /// <summary>
    /// Cancel goes on to the login; OK opens the store page and requests none.
    /// </summary>
    private static void openUpdateBox() => GameUIManager.instance.openOkCancelMsgBox(
        eString.Information, eString.UpdateInformation, isOpenPause: false, isShowAds: false,
        () => ApplicationHelper.openMarket(App.IDENTIFIER), () => requestLogin(eMainSceneLoad.First));

    private static void requestLogin(eMainSceneLoad loadType) =>
        GameServerManager.instance.requestVirtual<S2C_Login>(new C2S_Login(), reply =>
        {
            OptionManager.instance.initialize();
            User.instance.recv(reply);
            // The tutorial's state is read only after recv has taken in the reply.
            if (!User.instance.tutorial.isComplete)
                UITutorialManager.create();
            if (reply.isDailyFirstLogin)
                prefs.clearAds();

            enterLand(loadType, reply.isNoAds);
        });

    private static void enterLand(eMainSceneLoad loadType, bool isNoAds)
    {
        int landId = User.instance.lands.playLandId;
        bool isLaunch = loadType == eMainSceneLoad.First;
        // The ads manager is initialised on launch only; a restart just passes on the new flag.
        if (isLaunch)
            GameAdsManager.instance.initialize(isNoAds);
        else
            GameAdsManager.instance.setNoAds(isNoAds);

        // A restart is always fast and leaves the launch counter alone, because the test
        // short-circuits.
        bool isFastIntro = !isLaunch || getIsFastIntro();
        // The launch test comes first, so a restart does not use up the narrative's chance.
        if (isLaunch && takeNarrative())
            loadNarrativeScene(landId, loadType, isFastIntro);
        else
            GameMsgManager.instance.addMsg(new LoadLandSceneMsg(landId, loadType, isFastIntro));
    }

    /// <summary>Counts this launch: the first of every few plays the full intro.</summary>
    private static bool getIsFastIntro()
    {
        // With an interval of 3, the stored value runs 1, 2, 3, 1: the launch that reads 1 gets
        // the full intro, and the next two are fast. An absent entry reads as 1, so the very first
        // launch is full.
        int launch = prefs.getInt(ePlayerPrefKey.FastIntro, 1);
        prefs.setInt(ePlayerPrefKey.FastIntro, launch < GameSettings.instance.game.fastIntroInterval ? launch + 1 : 1);
        return launch != 1;
    }

    /// <summary>Uses up the narrative's one chance, and tells whether it is to be shown.</summary>
    private static bool takeNarrative()
    {
        if (prefs.getBool(ePlayerPrefKey.ShowNarrative))
            return false;

        // Marked before the setting is read, so the chance is spent even when the setting keeps
        // the narrative hidden.
        prefs.setBool(ePlayerPrefKey.ShowNarrative, true);
        return GameSettings.instance.game.showNarrative;
    }

    private static void loadNarrativeScene(int landId, eMainSceneLoad loadType, bool isFastIntro) =>
        GameSceneManager.instance.loadScene(
            nameof(eScene.Narrative), new NarrativeSceneData { landId = landId, loadType = loadType, isFastIntro = isFastIntro });
}
