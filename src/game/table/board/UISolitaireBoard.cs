/*
 * Leads the card area through a deal and keeps the clock, the bonus button and the pause node in
 * step with the stacks. The readyTo methods empty the table, and play fills it through setting.
 * The clock does not start with the cards: waitForClickPlayTime makes it wait and shows the pause
 * node, and startPlayTime sets it going. Both result and autoComplete hide the pause node again.
 */
using Tavlib;

namespace Game;

/// <summary>The card area of the table, with its clock. This file holds its life from one deal to the next.</summary>
public sealed partial class UISolitaireBoard : DisposableBehaviour
{
    /// <summary>A run dropped over two stacks goes to the earlier one.</summary>
    [Authored] private List<UIStack> m_stacks = [];

    [Authored] private UISolitairePlayTime m_playTime = null!;
    [Authored] private UISolitaireAutoCompleter m_autoCompleter = null!;
    [Authored] private UIBonusEventButton m_bonusEventButton = null!;
    [Authored] private Node m_pause = null!;

    /// <summary>
    /// Raised by setting for a new deal and lowered by the first openWaste, which then keeps no
    /// undo record. A continued game starts with it down, so its first draw is recorded.
    /// </summary>
    private bool m_isOpeningDrawDue;

    /// <summary>
    /// These three need a stack of the right type and class in m_stacks: a missing one throws in
    /// stackOf, a wrong class in the cast.
    /// </summary>
    public UIFoundation foundation => (UIFoundation)stackOf(eStack.Foundation);
    public UIWaste waste => (UIWaste)stackOf(eStack.Waste);
    public UITableau tableau => (UITableau)stackOf(eStack.Tableau);

    public void initialize()
    {
        setHand(OptionManager.instance.hand);
        m_playTime.initialize();
        m_bonusEventButton.initialize();
        m_stacks.ForEach(stack => stack.initialize());
        setActivePause(false);
    }

    public void readyToStart()
    {
        clear();
        m_playTime.readyToStart();
        m_bonusEventButton.readyToStart();
        setActivePause(false);
    }

    public void readyToPlay()
    {
        clear();
        m_playTime.readyToPlay();
        m_bonusEventButton.readyToPlay();
        setActivePause(false);
    }

    public void play(VirtualSolitaire solitaire, bool isContinue)
    {
        setting(solitaire, isContinue);
        m_bonusEventButton.play();
    }

    /// <summary>Places the foundation and the waste at once, and starts dealing the tableau.</summary>
    public void setting(VirtualSolitaire solitaire, bool isContinue)
    {
        clear();
        // Set before the stacks are filled, so that a draw made while they are being dealt already
        // finds it.
        m_isOpeningDrawDue = !isContinue;
        foreach (var stackType in Enum.GetValues<eStack>())
        {
            // Stack types that the deal does not hold are skipped. One that it does hold must also
            // be on the board, or stackOf throws.
            if (solitaire.getStack(stackType) is { } stack)
                stackOf(stackType).setting(stack, solitaire.settingCount, isContinue);
        }
    }

    /// <summary>Returns every card to the pool, including those in the air.</summary>
    public void clear()
    {
        // The shuffle routine addresses cards by pile and index, so it has to stop before the
        // stacks are emptied, or its next step would reach for places that are gone.
        CoroutineHelper.stopCoroutine(this, ref m_coMoveShuffleCardImage);
        UICardEventTrigger.instance.clear();
        m_stacks.ForEach(stack => stack.clear());
    }

    public void endPlay() => m_stacks.ForEach(stack => stack.endPlay());

    public void waitForClickPlayTime()
    {
        // The wait ends with the first touch of a card, which posts a StartPlayTimeMsg.
        m_playTime.waitForClick();
        setActivePause(true);
    }

    public void startPlayTime() => m_playTime.startPlayTime();

    public void setPausePlayTime(bool isPause) => m_playTime.setPausePlayTime(isPause);

    public void resultEffect(UISolitaireResultEffect resultEffect) => resultEffect.run(foundation);

    public void result()
    {
        m_playTime.result();
        setActivePause(false);
    }

    public void autoComplete(Action callback)
    {
        m_playTime.autoComplete();
        // The completer gets all three stacks and the callback; the clock has already been told.
        m_autoCompleter.run(foundation, tableau, waste, callback);
        setActivePause(false);
    }

    public void onPause()
    {
        GameTimeManager.instance.pause();
        GameUIManager.instance.openCenterMsgBox(eString.Information, eString.Pause, true, null);
    }

    public void setActivePause(bool isActive) => m_pause.setActive(isActive);

    public void setHand(eHand hand) => m_stacks.ForEach(stack => stack.setHand(hand));
}
