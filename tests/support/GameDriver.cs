namespace Game.Tests;

/// <summary>
/// Plays the real game on the headless host, as a player would. Any exception, error or failed assertion that the game logs
/// is thrown by the step in which it happened.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly bool m_ownsHost;

    /// <summary>Sets the profile up without launching; <see cref="startInLobby"/> does both.</summary>
    /// <param name="profile">What the player has seen before.</param>
    /// <param name="host">A fresh host to play on, such as a studio's. By default the driver has its own.</param>
    /// <param name="seed">Seeds the random source of the driver's own host.</param>
    public GameDriver(eProfile profile = eProfile.Seasoned, HeadlessHost? host = null, int seed = 1)
    {
        ComponentTypes.include(typeof(FirstScene).Assembly);
        ComponentTypes.include(typeof(UIWindow).Assembly);
        m_ownsHost = host is null;
        this.host = host ?? new HeadlessHost(seed: seed);
        this.host.failsOn = entry => entry.channel >= eLogChannel.Error && !expectedErrors.Exists(entry.message.Contains)
            && !expectedInEveryGame.Exists(entry.message.Contains);
        if (profile != eProfile.New)
            prepare(() => skipIntroductions(profile));
    }

    public HeadlessHost host { get; }

    public ScriptedPointer pointer => host.pointer;

    /// <summary>Errors that the test provokes on purpose, each by a part of its text.</summary>
    public List<string> expectedErrors { get; } = [];

    /// <summary>
    /// Errors that every game of this process may log, as the screens of <c>./dev check</c> do for a table's cell that its own
    /// pass names once.
    /// </summary>
    public static List<string> expectedInEveryGame { get; } = [];

    /// <summary>
    /// Whether <see cref="runToLobby"/> puts away the daily bonus, uncollected, which every launch but the first offers.
    /// </summary>
    public bool skipsDailyBonus { get; set; } = true;

    /// <summary>
    /// Runs in every launch before the first scene: the place to change settings or replace a platform service.
    /// </summary>
    public Action? onLaunch { get; set; }

    /// <summary>
    /// The device's locale in every launch of every driver, and so the game's language; by default the pretend device's own.
    /// </summary>
    public static DeviceLocale? deviceLocale { get; set; }

    public User user => User.instance;

    public GameUIManager windows => GameUIManager.instance;

    public MainScene scene => MainScene.current ?? throw new InvalidOperationException($"{Scenes.currentName} is not a land.");

    public UIMainScene ui => scene.getUI<UIMainScene>()!;

    /// <summary>None outside a land.</summary>
    public eMainState? state => MainScene.current?.state;

    /// <summary>Every text that is on the screen.</summary>
    public IEnumerable<string> texts =>
        Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<Text>()).Distinct().Select(label => label.text);

    /// <summary>A seasoned player's game, standing in the lobby.</summary>
    /// <param name="prepare">See <see cref="prepare"/>.</param>
    /// <param name="host">A fresh host to play on, such as a studio's.</param>
    /// <param name="seed">Seeds the random source of the driver's own host.</param>
    public static GameDriver startInLobby(Action? prepare = null, HeadlessHost? host = null, int seed = 1)
    {
        var game = new GameDriver(eProfile.Seasoned, host, seed);
        if (prepare is not null)
            game.prepare(prepare);

        game.launch();
        game.runToLobby();
        return game;
    }

    /// <summary>Sends a request straight to the server, which must grant it.</summary>
    public static R request<R>(C2S c2s) where R : S2C_Game
    {
        S2C? reply = null;
        var server = GameServerManager.instance;
        server.getVirtualServer().process(c2s.pid, c2s, server, answer => reply = answer);
        return reply as R
            ?? throw new InvalidOperationException($"{c2s.GetType().Name} failed: {(eProtocolError?)reply?.error}.");
    }

    /// <summary>
    /// Changes the stored profile before a launch. The tables, the server and the player's state are there, but no scene.
    /// </summary>
    public void prepare(Action change)
    {
        host.relaunch();
        Console.level = (int)Console.eLevel.Error;
        GameTableManager.instance.initialize();
        GameServerManager.instance.initialize();
        OptionManager.instance.getPrefValues();
        user.recv(request<S2C_Login>(new C2S_Login()));
        change();
        host.relaunch();
    }

    /// <summary>Starts the game, and returns once its managers are set up.</summary>
    public void launch()
    {
        if (deviceLocale is { } locale)
            device.locale = locale;
        onLaunch?.Invoke();
        Scenes.load(nameof(eScene._First));
        host.runUntil(() => !GameMsgManager.isNullInstance());

        // Without the debug switch the game keeps its errors to itself.
        Console.level = Math.Max(Console.level, (int)Console.eLevel.Error);
    }

    /// <summary>Closes the game as the window's close button does, launches it again and waits for the lobby.</summary>
    /// <param name="absence">How long the player stays away.</param>
    public void relaunch(TimeSpan absence = default)
    {
        quit();
        host.utcNow += absence;
        launch();
        runToLobby();
    }

    public void quit() => host.relaunch();

    /// <summary>Kills the game as a crash does, with no quit and no write, launches it again and waits for the lobby.</summary>
    public void killAndRelaunch()
    {
        host.kill();
        launch();
        runToLobby();
    }

    /// <summary>Waits until the lobby shows and its bars have slid in.</summary>
    public void runToLobby()
    {
        host.runUntil(() => state == eMainState.ReadyToStart && !GameUILoading.isShowing, maxSeconds: 60);
        if (skipsDailyBonus && isOpen(eResource.UIDailyBonusWindow))
            windows.closeLastWindow(nameof(eResource.UIDailyBonusWindow));

        wait(0.6f);
    }

    public void wait(float seconds) => host.run(seconds);

    public void waitFor(eMainState wanted) => host.runUntil(() => state == wanted, description: $"the state is {wanted}");

    /// <summary>Waits until a window of this class is open and takes input.</summary>
    public W waitFor<W>() where W : UIWindow
    {
        host.runUntil(() => find<W>() is { } window && !window.isActiveBlock(), description: $"a {typeof(W).Name} is open");
        return find<W>()!;
    }

    /// <summary>Waits until no window of this class is on the screen, not even a fading one.</summary>
    public void waitUntilGone<W>() where W : UIWindow =>
        host.runUntil(() => find<W>() is null, description: $"no {typeof(W).Name} shows");

    public bool isOpen(eResource window) => windows.existWindow(window);

    /// <summary>The component of this class that is shown, or the one drawn last of several.</summary>
    public C? find<C>() where C : Component =>
        Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<C>()).LastOrDefault();

    /// <summary>Clicks an object by its name or the end of its path, as soon as nothing covers it.</summary>
    public void click(string name)
    {
        const float PATIENCE = 5;
        for (double deadline = Clock.unscaledTime + PATIENCE; ; host.step())
        {
            try
            {
                pointer.click(name);
                return;
            }
            catch (InvalidOperationException error)
                when (Clock.unscaledTime < deadline && !error.Message.StartsWith("The game logged"))
            {
                // It may still be sliding in, or lie under a window that is closing.
            }
        }
    }

    /// <summary>Presses the back key, once the game would heed it.</summary>
    public void back()
    {
        host.runUntil(() => BackButtonManager.instance.isReady);
        pointer.back();
    }

    /// <summary>Waits for a message box, presses one of its buttons and waits until it has gone.</summary>
    public void answer(bool isOk = true)
    {
        var box = waitFor<UIMessageBox>();
        string button = !isOk ? "Cancel" : box.type == UIMessageBox.eType.OkCenter ? "OkCenter" : "Ok";
        click($"{box.node.name}/Frame/Buttons/{button}");
        host.runUntil(() => !box.isAlive());
    }

    /// <summary>Minimises the window, and restores it after a while.</summary>
    public void minimise(TimeSpan absence = default)
    {
        App.setPaused(true);
        host.utcNow += absence;
        App.setPaused(false);
        host.step();
    }

    /// <summary>Posts a message and lets it run.</summary>
    public void post(Msg msg)
    {
        GameMsgManager.instance.addMsg(msg);
        host.step();
    }

    public void Dispose()
    {
        if (m_ownsHost)
            host.Dispose();
    }

    private static void skipIntroductions(eProfile profile)
    {
        var prefs = PlayerPrefsManager.instance;
        prefs.setBool(ePlayerPrefKey.ShowNarrative, true);
        prefs.setInt(ePlayerPrefKey.FastIntro, 2);
        if (profile == eProfile.NarrativeSeen)
            return;

        request<S2C_CompleteGameTutorial>(new C2S_CompleteGameTutorial());
        prefs.setBool(ePlayerPrefKey.SelectWasteOpenCardCount, true);
        prefs.setBool(ePlayerPrefKey.ShowGameItemGuide, true);
        if (profile == eProfile.Seasoned)
            request<S2C_CompleteShopTutorial>(new C2S_CompleteShopTutorial());
    }
}
