/*
 * Shows the card table and passes the main scene's calls on to the board, ads, alarms and offers
 * that lie on it. Each stage of a round has its method, from intro through readyToStart,
 * readyToPlay, play, endPlay and result to resultToReady, and initialize has to run before them.
 * The class does not call these stage methods itself: buttons and animation events post a
 * MainSceneStateMsg, and the scene's state is what leads to the next stage. Shuffling and
 * auto-completion are announced by messages in the same way.
 */
using Tavlib;

namespace Game;

/// <summary>The table that lies over the land: the board and its offers, following the main scene from state to state.</summary>
public sealed class UISolitaire : DisposableBehaviour
{
    /// <summary>
    /// Indexed by click count minus one, so its length also sets how many clicks are logged for
    /// each button.
    /// </summary>
    private static readonly string[] m_ordinals = [eAnalytics.PValue_1st, eAnalytics.PValue_2nd, eAnalytics.PValue_3rd];

    [Authored] private UISolitaireBoard m_board = null!;
    [Authored] private Animator m_animator = null!;
    [Authored] private UIMIssionAlarm m_missionAlarm = null!;
    [Authored] private UIWinStraight m_winStraight = null!;
    [Authored] private UIPlayingAds m_playingAds = null!;
    [Authored] private Node m_autoComplete = null!;
    [Authored] private UISolitaireResultEffect m_resultEffect = null!;
    [Authored] private UISolitaireFreeItem m_freeItem = null!;
    [Authored] private Node m_moveCardTip = null!;

    /// <summary>The table of the main scene; null in any other scene.</summary>
    public static UISolitaire? current => UIMainScene.current?.solitaire;

    public UISolitaireBoard board => m_board;

    public void initialize()
    {
        m_board.initialize();
        m_missionAlarm.initialize();
        m_winStraight.initialize(User.instance.winStraight);
        m_playingAds.initialize();
        m_resultEffect.initialize();
        m_freeItem.initialize();
        // Both nodes start hidden; play decides from the deal whether each is shown.
        m_autoComplete.setActive(false);
        m_moveCardTip.setActive(false);
        setMotion(eMainMotion.Idle);
    }

    public void intro() => setMotion(eMainMotion.Intro);

    public void readyToStart()
    {
        setMotion(eMainMotion.ReadyToStart);
        m_winStraight.refresh(User.instance.winStraight);
        m_board.readyToStart();
        m_freeItem.readyToStart();
    }

    public void readyToPlay()
    {
        setMotion(eMainMotion.ReadyToPlay);
        m_winStraight.refresh(User.instance.winStraight);
        m_board.readyToPlay();
    }

    /// <summary>Deals. Input stays blocked until the last card lies on the table.</summary>
    public void play(VirtualSolitaire solitaire, bool isContinue)
    {
        User.instance.isFirstClickCard = false;
        setMotion(eMainMotion.Play);
        m_winStraight.refresh(User.instance.winStraight);
        // A deal may arrive with auto-completion already unlocked, so the button follows the
        // deal's own flag instead of starting hidden.
        m_autoComplete.setActive(solitaire.isCheckedAutoComplete);
        // Posted before the board begins to deal, so that the block is asked for before any card
        // moves.
        post(new UIBLockMsg(true));
        m_board.play(solitaire, isContinue);
        m_playingAds.beginPlay();
        m_freeItem.play();
        checkActiveMoveCardTip(solitaire.settingCount);
    }

    /// <summary>
    /// The limit itself still counts: with a MaxStageToShowMoveCardTip of 3, the tip shows for a
    /// settingCount up to 3 and is hidden from 4 on.
    /// </summary>
    public void checkActiveMoveCardTip(int settingCount) =>
        m_moveCardTip.setActive(
            GameTableManager.instance.getConstantValue(eConstantId.MaxStageToShowMoveCardTip) >= settingCount);

    public void endPlay()
    {
        UIHint.destroy();
        m_playingAds.endPlay();
        m_autoComplete.setActive(false);
        m_moveCardTip.setActive(false);
        m_board.endPlay();
    }

    /// <summary>
    /// The board drives the effect, but the effect's node belongs to the table, which hides it
    /// again in endResult.
    /// </summary>
    public void resultEffect() => m_board.resultEffect(m_resultEffect);

    public void result()
    {
        setMotion(eMainMotion.Result);
        m_board.result();
    }

    public void endResult() => m_resultEffect.node.setActive(false);

    public void resultToReady() => setMotion(eMainMotion.ResultToReady);

    public void autoComplete(Action callback)
    {
        // The playing ads end before the run, not after it. When endPlay follows, it ends them a
        // second time, so m_playingAds.endPlay has to bear being repeated.
        m_playingAds.endPlay();
        m_board.autoComplete(callback);
    }

    public void waitForClickPlayTime() => m_board.waitForClickPlayTime();

    public void startPlayTime() => m_board.startPlayTime();

    public void shuffle(VirtualShuffle shuffle) => m_board.shuffle(shuffle);

    public void magicMove(List<MoveCardData> moveCardDatas) => m_board.magicMove(moveCardDatas);

    public void openWaste(List<int> openCardIds, SwapCardId swapCardId, bool isUndo) =>
        m_board.openWaste(openCardIds, swapCardId, isUndo);

    public void setHand(eHand hand) => m_board.setHand(hand);

    public void showCardMark(eStack stackType, bool isShow, Color showColor) =>
        m_board.showCardMark(stackType, isShow, showColor);

    /// <param name="isShuffle">Shuffles the face-down cards once the waste is back in the stock.</param>
    public void recycleWaste(bool isShuffle) => m_board.recycleWaste(isShuffle ? requestShuffle : null);

    /// <summary>
    /// Asks for a shuffle and spreads the reply as messages. It is called directly or by the board
    /// as the callback of recycleWaste.
    /// </summary>
    public void requestShuffle()
    {
        // Raised before the request goes out, so that the card input can tell a shuffle is
        // pending. The reply handler does not lower it; in this method only the second callback
        // does.
        UICardEventTrigger.instance.isShuffling = true;
        GameServerManager.instance.requestVirtual<S2C_Shuffle>(new C2S_Shuffle(), reply =>
        {
            // Undo steps recorded before the shuffle would no longer match the order of the
            // face-down cards, so they go before the shuffle is announced.
            UndoManager.instance.clear();
            // The icon is null when no main scene is current by the time the reply comes, so the
            // message has to allow for that.
            post(new SetItemMsg(reply.item, UIMainScene.current?.bottom.shuffle.icon));
            post(new ShuffleMsg(reply.shuffle));
            if (reply.isNewCompletedMission)
                post(new ShowSolitaireMissionCompleteMsg());
            GameSoundManager.instance.playOneShot(eSoundId.Spread);
        }, () => UICardEventTrigger.instance.isShuffling = false);
    }

    public void showMissionAlarm() => m_missionAlarm.show();

    public void setActiveAutoComplete(bool isActive) => m_autoComplete.setActive(isActive);

    public void onAutoComplete()
    {
        // A card in the air lies in no pile, so the run would not find it and would stop short.
        if (UICardEventTrigger.instance.isBusy)
            return;
        // Hidden at once, so that a second press cannot post the message again. The early return
        // above leaves the button on show, and the player can press it once the card has landed.
        m_autoComplete.setActive(false);
        post(new SetAutoCompleteMsg(true));
    }

    public void setPlayingAdsFadeInOut(eFadeInOut fadeInOut)
    {
        // Outside a running deal the request is dropped, not kept for the next one.
        if (User.instance.isPlaying)
            m_playingAds.setPlayingAdsFadeInOut(fadeInOut);
    }

    public void refreshFreeHeart() => m_freeItem.refreshHeartCount();

    /// <summary>
    /// The button's way into start: it adds the tour check and the click log, which a direct call
    /// to start goes without.
    /// </summary>
    public void onStart()
    {
        if (User.instance.isTakingTour)
            return;
        setFireBaseClickLogEvent(ePlayerPrefKey.ClickStart, eAnalytics.PValue_Start);
        start();
    }

    public void onTakeTour() => onStart();

    /// <summary>Starts the tutorial's deal, offers to continue a saved one, or deals a new one.</summary>
    public void start()
    {
        // Checked before the saved deal, so an unfinished tutorial wins even when cards are set.
        // It is played as Continue, not New, and beginGame runs before the state message is
        // posted. Without a tutorial manager the deal is still asked for.
        if (!User.instance.tutorial.isCompleteGame)
        {
            UITutorialManager.instance?.beginGame();
            postPlay(ePlayGame.Continue);
        }
        else if (User.instance.isSettingCard)
        {
            // Posts no state, so the scene stays where it is until the player chooses in the
            // window.
            openNewGameWindow();
        }
        else
        {
            postPlay(ePlayGame.New);
        }
    }

    public void onTouchToPlay() => touchToPlay();

    /// <summary>
    /// Goes straight to a new deal, without the tutorial and saved deal checks that start makes.
    /// </summary>
    public void touchToPlay()
    {
        setFireBaseClickLogEvent(ePlayerPrefKey.ClickTouchToPlay, eAnalytics.PValue_TouchToPlay);
        postPlay(ePlayGame.New);
    }

    /// <summary>
    /// Moves the scene on from the intro. Nothing else in this class posts ReadyToStart, so the
    /// intro clip must raise this event or the scene waits there.
    /// </summary>
    public void onIntroEndAnimationEvent() => post(new MainSceneStateMsg(eMainState.ReadyToStart));

    /// <summary>
    /// Skips ReadyToStart: after a result the table returns straight to ReadyToPlay.
    /// </summary>
    public void onEndResultToReadyAnimationEvent() => post(new MainSceneStateMsg(eMainState.ReadyToPlay));

    private static void openNewGameWindow() => GameUIManager.instance.openWindow<UINewGameWindow>(
        new UINewGameWindowCreateData { isActiveRestart = false, isActiveGoToLobby = false });

    /// <summary>
    /// Counts every click, but logs just the first three for each key. The first click gives index
    /// 0 and the prefix joined to the first ordinal; the fourth gives index 3, for which
    /// ElementAtOrDefault returns null, and nothing is sent.
    /// </summary>
    private static void setFireBaseClickLogEvent(ePlayerPrefKey prefKey, string valuePrefix)
    {
        int clickCount = PlayerPrefsManager.instance.setClick(prefKey);
        if (m_ordinals.ElementAtOrDefault(clickCount - 1) is { } ordinal)
            FirebaseAnalytics.logEvent(eAnalytics.Name_Click, eAnalytics.Param_Value, $"{valuePrefix}_{ordinal}");
    }

    private static void postPlay(ePlayGame playGame) => post(new MainSceneStateMsg(eMainState.Play, playGame));

    private static void post(Msg msg) => GameMsgManager.instance.addMsg(msg);

    private void setMotion(eMainMotion motion) => m_animator.setMotion(motion);
}
