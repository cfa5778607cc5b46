/*
 * Carries the states of a land to the screen: the state methods set a motion on the animator and
 * pass the step on to the top bar, the bottom bar and the table, as far as each takes part in it.
 * initialize creates those three and has to run first, since the state methods use them unchecked.
 * Messages reach the root through current. Control also flows outwards from here: back opens a
 * window that depends on the scene's state, the tutorial's deal is started by a routine, and
 * autoComplete ends by posting a state message.
 */
namespace Game;

/// <summary>The UI root of a land: it builds the bars and the table, and passes the scene's states on to them.</summary>
public sealed class UIMainScene : UIGameScene
{
    /// <summary>
    /// In seconds; input stays blocked for this long before the tutorial's deal starts.
    /// </summary>
    private const float TUTORIAL_START_DELAY = 1;

    [Authored] private Node m_fadeArea = null!;
    [Authored] private Animator m_animator = null!;
    [Authored] private Node m_topParent = null!;
    [Authored] private Node m_bottomParent = null!;
    [Authored] private Node? m_black;

    /// <summary>
    /// Null until the asynchronous load begun in initialize has finished; runToast drops its text
    /// until then.
    /// </summary>
    private UIToast? m_toast;

    /// <summary>The UI of the land that the player is in; none in any other scene.</summary>
    public static UIMainScene? current => GameSceneManager.instance.getCurrentUI<UIMainScene>();

    /// <summary>
    /// Null until initialize has run, in spite of its type; the same goes for bottom and solitaire.
    /// </summary>
    public UITop top { get; private set; } = null!;

    public UIBottom bottom { get; private set; } = null!;

    public UISolitaire solitaire { get; private set; } = null!;

    private static GameResourceManager resources => GameResourceManager.instance;

    public override void initialize()
    {
        var data = GameSceneManager.instance.requireLoadData<MainSceneData>();
        base.initialize();
        GameUIManager.instance.fadeArea = m_fadeArea;
        setMotion(eMainMotion.Idle);

        top = loadFullScreen<UITop>(eResource.UITop, m_topParent);
        top.initialize();
        solitaire = loadFullScreen<UISolitaire>(eResource.UISolitaire, m_fadeArea);
        // Siblings are drawn in order, so index 0 keeps the table behind whatever else lies in the
        // fade area.
        solitaire.node.siblingIndex = 0;
        solitaire.initialize();
        // Has to follow the table, because the bottom bar is given the table's board.
        bottom = loadFullScreen<UIBottom>(eResource.UIBottom, m_bottomParent);
        bottom.initialize(solitaire.board);

        resources.instantateAsync<UIToast>(eResource.UIToast, m_safeArea, isUi: true, false, toast => m_toast = toast);
        if (!data.isFastIntro)
            loadFullScreen<UILogo>(eResource.UILogo, m_safeArea);
        if (!User.instance.tutorial.isComplete)
            UITutorialManager.instance?.initialize();
    }

    public void intro()
    {
        setMotion(eMainMotion.Intro);
        solitaire.intro();
    }

    public void readyToStart()
    {
        setMotion(eMainMotion.ReadyToStart);
        top.readyToStart();
        bottom.readyToStart();
        solitaire.readyToStart();
        // Not the flag that initialize checks: isComplete decides there whether the tutorial is
        // set up, isCompleteGame decides here whether the deal starts by itself.
        if (!User.instance.tutorial.isCompleteGame)
            startRoutine(coStartTutorialGame());
    }

    public void readyToPlay()
    {
        setMotion(eMainMotion.ReadyToPlay);
        top.readyToPlay();
        bottom.readyToPlay();
        solitaire.readyToPlay();
    }

    public void play(VirtualSolitaire deal, bool isContinue)
    {
        UIHint.destroy();
        setMotion(eMainMotion.Play);
        bottom.play(deal);
        solitaire.play(deal, isContinue);
    }

    public void endPlay()
    {
        bottom.endPlay();
        solitaire.endPlay();
    }

    /// <summary>
    /// Runs the ready step first because that is what refreshes the top bar; play does not touch
    /// it. ReadyToPlay is skipped, and the motion left standing is Play.
    /// </summary>
    public void restart(VirtualSolitaire deal)
    {
        readyToStart();
        play(deal, isContinue: false);
    }

    public void resultEffect() => solitaire.resultEffect();

    public void result()
    {
        setMotion(eMainMotion.Result);
        top.result();
        solitaire.result();
    }

    public void endResult() => solitaire.endResult();

    public void resultToReady()
    {
        setMotion(eMainMotion.ResultToReady);
        solitaire.resultToReady();
    }

    /// <summary>
    /// Input stays blocked until the table calls back, so the table must call back even when it has
    /// nothing to move. The block is lifted before the message that asks for the ResultEffect state
    /// is queued.
    /// </summary>
    public void autoComplete()
    {
        setActiveBlock(true, 0);
        solitaire.autoComplete(() =>
        {
            setActiveBlock(false, 0);
            GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.ResultEffect, true));
        });
    }

    public void openWaste(List<int> openCardIds, SwapCardId swapCardId, bool isUndo) =>
        solitaire.openWaste(openCardIds, swapCardId, isUndo);

    public void recycleWaste(bool isShuffle) => solitaire.recycleWaste(isShuffle);

    public void setMotion(eMainMotion motion) => m_animator.setMotion(motion);

    public void setTopLastSibling() => m_topParent.setAsLastSibling();

    public void setActiveBlack(bool isActive) => m_black?.setActive(isActive);

    public void runToast(string text) => m_toast?.run(text);

    public void refreshLandObject()
    {
        top.refreshLandObject();
        solitaire.refreshFreeHeart();
    }

    public override void back()
    {
        // Outside a land the state is null and matches no case, so nothing happens; the same goes
        // for states not listed, such as Result. During Play, a missing card trigger counts as not
        // busy.
        switch (MainScene.current?.state)
        {
            case eMainState.ReadyToStart or eMainState.ReadyToPlay:
                GameUIManager.instance.openCrossAppWindow(isQuit: true);
                break;

            // Leaving the deal while cards are in the air would leave the table busy for good.
            case eMainState.Play when UICardEventTrigger.instance is not { isBusy: true }:
                openNewGameWindow();
                break;
        }
    }

    public void openNewGameWindow() =>
        GameUIManager.instance.openWindow<UIGameWindow>(new UINewGameWindowCreateData
        {
            resourceId = eResource.UINewGameWindow,
            isActiveContinue = false,
        });

    protected override void onFrame() => updateTouchEffect();

    private static P loadFullScreen<P>(eResource resourceId, Node? parent) where P : Component =>
        resources.instantate<P>(resourceId, parent, isUi: true, isUiFullScreen: true);

    private static void updateTouchEffect()
    {
        if (Input.wasPointerPressed && current is not null)
            playTouchEffect();
    }

    private static void playTouchEffect()
    {
        // One effect at a time: a press while one is showing adds none, and a pool that yields
        // nothing is passed over.
        if (!UITouchEffect.isShow)
            GameObjectPoolManager.instance.pop<UITouchEffect>(eResource.UITouchEffect)?.play(Input.pointerPosition.withZ());
    }

    private IEnumerator coStartTutorialGame()
    {
        setActiveBlock(true, 0);
        yield return Wait.seconds(TUTORIAL_START_DELAY);
        setActiveBlock(false, 0);

        // The game starts this deal itself: it is no press of the start control, and is not counted as one.
        solitaire.start();
    }
}
