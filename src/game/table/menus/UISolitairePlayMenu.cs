/*
 * Switches the table's bottom bar between waiting and a running deal, and guards the buttons on
 * it. The board is handed over in initialize, which must come first; readyToPlay and play then set
 * the two states, and endPlay takes the magic move away. The item handlers share the board, the
 * counts and the idle test kept here. The ways out check the user's state and the card trigger
 * before they act.
 */
namespace Game;

/// <summary>The bottom bar of the table: the three items, the magic move, the tour and the ways out of a deal.</summary>
public sealed partial class UISolitairePlayMenu : UIPanel
{
    public sealed class ItemButton
    {
        public UIInteractableButton button = null!;
        public UIItemValue itemValue = null!;
    }

    [Authored] private ItemButton m_shuffle = null!;
    [Authored] private ItemButton m_hint = null!;
    [Authored] private ItemButton m_undo = null!;
    [Authored] private Button m_newGame = null!;
    [Authored] private Node m_goToLobby = null!;
    [Authored] private Node m_magic = null!;

    /// <summary>Where the tutorial's text box stands, from the button that each step explains.</summary>
    [Authored] private Dictionary<eTutorialId, Vector2> m_tutorialContentPositions = [];

    private UISolitaireBoard m_board = null!;

    public UIItemValue shuffle => m_shuffle.itemValue;
    public UIItemValue hint => m_hint.itemValue;
    public UIItemValue undo => m_undo.itemValue;

    private static User user => User.instance;
    private static bool isBusy => UICardEventTrigger.instance.isBusy;
    /// <summary>
    /// A tour or a busy card trigger counts as not idle, even with a deal open.
    /// </summary>
    private static bool isIdleInDeal => user.isPlaying && !user.isTakingTour && !isBusy;

    public void initialize(UISolitaireBoard board)
    {
        base.initialize();
        m_board = board;
        shuffle.setValue(countOf(eItem.Shuffle));
        hint.setValue(countOf(eItem.Hint));
        undo.setValue(countOf(eItem.Undo));
        setActiveMagicMove(false);
        addTutorial(m_shuffle.button.node, eTutorialId.Shuffle);
        addTutorial(m_hint.button.node, eTutorialId.Hint);
        addTutorial(m_undo.button.node, eTutorialId.Undo);
        addTutorial(m_newGame.node, eTutorialId.OpenNewGameWindow);
    }

    public void readyToPlay() => setPlaying(false);

    public void play(VirtualSolitaire solitaire)
    {
        setPlaying(true);
        // The deal carries the flag, so the button follows the deal and not the bar's last state.
        setActiveMagicMove(solitaire.isCheckedMagicMove);
    }

    /// <summary>
    /// Only the shuffle button comes back here. The new game button and the enabled items stay
    /// until readyToPlay.
    /// </summary>
    public void endPlay() => setActiveMagicMove(false);

    /// <summary>The magic move's button takes the place of the shuffle's.</summary>
    public void setActiveMagicMove(bool isActive)
    {
        m_magic.setActive(isActive);
        m_shuffle.button.node.setActive(!isActive);
    }

    public void onMagic()
    {
        // With no card in the waste the window opens and the button stays. Otherwise the server is
        // told to clear the flag, and the shuffle button returns.
        if (m_board.getAllCardCount(eStack.Waste) == 0)
        {
            GameUIManager.instance.openGameWindow(eResource.UIMagicMoveWindow);
            return;
        }

        GameServerManager.instance.requestVirtual(new C2S_CheckedMagicMove { isChecked = false });
        setActiveMagicMove(false);
    }

    public void onNewGame()
    {
        if (isIdleInDeal)
            UIMainScene.current?.openNewGameWindow();
    }

    public void onLobby()
    {
        // The reverse of onNewGame: the lobby can be reached only when no deal is running.
        if (user.isTakingTour || user.isPlaying || isBusy)
            return;

        FirebaseAnalytics.logEvent(eAnalytics.Name_Click, eAnalytics.Param_Value, eAnalytics.PValue_Lobby);
        GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.ReadyToStart));
    }

    public void onTakeTour()
    {
        // The tour can start in a deal or while one is waiting to start. With no current scene the
        // state comparison is false.
        if ((user.isPlaying || MainScene.current?.state == eMainState.ReadyToPlay) && !isBusy)
            UISolitaireReadyMenu.takeTour();
    }

    private void setPlaying(bool isPlaying)
    {
        // One of the two ways out shows at a time: the new game button in a deal, the lobby button
        // otherwise.
        m_newGame.node.setActive(isPlaying);
        m_goToLobby.setActive(!isPlaying);
        m_shuffle.button.setInteractable(isPlaying);
        m_hint.button.setInteractable(isPlaying);
        m_undo.button.setInteractable(isPlaying);
    }

    /// <summary>
    /// The position is read by key, and a missing key throws, so the authored dictionary needs an
    /// entry for each id passed in.
    /// </summary>
    private void addTutorial(Node button, eTutorialId id) =>
        UITutorial.attach<UIGameTutorial>(button, id, m_tutorialContentPositions[id]);
}
