/*
 * Turns pointer events on a card into a lift, a tap or a drag. A press lifts, a release without a
 * drag taps, and a drag is handed to the shared UICardEventTrigger, whose busy state holds back
 * new gestures on other cards too. What a lift or tap means depends on m_event, which follows the
 * stack the card lies in.
 */
namespace Game;

// The gestures on a card. The release of a drag arrives before its end.
public sealed partial class UICard
{
    private bool m_isDragging;

    private static UICardEventTrigger trigger => UICardEventTrigger.instance;
    private static bool isInputAllowed => User.instance.tutorial.isCompleteGame && !User.instance.isTakingTour;

    public void onPointerDown()
    {
        TableDebug.trace("onPointerDown, card id {0}", id);
        if (!isInputAllowed)
            return;
        // An open hint goes away even if the press itself is then refused.
        UIHint.destroy();
        if (trigger.isBusy || isPopped)
            return;
        checkFirstClick();
        lift();
    }

    public void onPointerUp()
    {
        TableDebug.trace("onPointerUp, card id {0}", id);
        // At the release of a drag m_isDragging is still true, so the drag does not also count as
        // a tap.
        if (!isInputAllowed || trigger.isBusy || m_isDragging)
            return;
        checkFirstClick();
        tap();
    }

    public void onBeginDrag()
    {
        TableDebug.trace("onBeginDrag card id {0}", id);
        // Set before the checks, so that dragging a face-down card, which starts nothing, does not
        // end as a tap either.
        m_isDragging = true;
        if (!isInputAllowed || !isOpen || trigger.isBusy)
            return;
        checkFirstClick();
        trigger.beginDrag();
    }

    public void onEndDrag()
    {
        TableDebug.trace("onEndDrag card id {0}", id);
        m_isDragging = false;
        if (User.instance.tutorial.isCompleteGame && trigger is { isDragging: true, isTranslating: false, isShuffling: false })
            trigger.endDrag();
    }

    // A card that is hidden in mid-gesture never hears the gesture's end.
    protected override void onDisabled() => m_isDragging = false;

    // The clock of a deal starts at its first touch.
    private static void checkFirstClick()
    {
        // The flag belongs to the user and not to the card, so a touch on one card settles it for
        // the others.
        if (User.instance.isFirstClickCard)
            return;
        User.instance.isFirstClickCard = true;
        GameMsgManager.instance.addMsg(new StartPlayTimeMsg());
    }

    private void lift() => m_event.requestIsOpen(stackType, deckIndex, id, isOpen);

    private void tap() => m_event.onClick(m_card.getCardPosition(deckSiblingIndex), isOpen, id, isMoved =>
    {
        if (!isMoved)
            GameMsgManager.instance.addMsg(new ShakeNotMoveCardMsg(stackType, deckIndex, id));
    });
}
