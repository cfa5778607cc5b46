/*
 * Turns pointer positions into positions of the drag layer that UICardEventTrigger owns, and a
 * drop into a move request. The order is grip when the run is lifted, begin when the drag is
 * recognised, update in each frame, then end or cancel. At the end a single collision test
 * decides: a hit asks the server, and anything else sends the run back. Landing the cards is left
 * to the trigger.
 */
using Tavlib;

namespace Game;

/// <summary>Keeps the lifted run under the pointer, and finds the pile that it is dropped on.</summary>
public sealed class UICardDrager : UIPanel
{
    /// <summary>With the debug switch on, the tint of the card that the run would drop on.</summary>
    [Authored] private Color m_debugColor = Color.white;

    private UICardEventTrigger m_eventTrigger = null!;
    private RectLayout m_rtCanvas = null!;
    private Vector3 m_gripPosition;
    private Vector3 m_mouseOffset;
    private UICard? m_debugCollidedCard;

    public bool isDragging { get; private set; }

    public void initialize(UICardEventTrigger eventTrigger)
    {
        m_eventTrigger = eventTrigger;
        m_rtCanvas = GameUIManager.instance.canvas.node.rect;
    }

    /// <summary>Notes where the card is held. A quick hand is already far from there when its drag is recognised.</summary>
    public void grip() => m_gripPosition = getCanvasMousePosition();

    public void begin(Vector3 cardPosition)
    {
        GameSoundManager.instance.playOneShot(eSoundId.Card_01);
        isDragging = true;
        var onCanvas = UGUIHelper.worldToCanvasPosition(GameUIManager.instance.uiCamera, m_rtCanvas, cardPosition);
        // The offset is taken from the grip and not from the pointer's present place. A card at
        // (100, 50) held at (110, 40) gives (-10, 10), so a pointer at (200, 0) puts the layer at
        // (190, 10), however far the hand had moved before this call.
        m_mouseOffset = onCanvas.withZ() - m_gripPosition;
    }

    public void update()
    {
        if (!isDragging)
            return;
        drag();
        if (TableDebug.isOn)
            markDebugCard(getCollisionData().collidedCard);
    }

    public void end()
    {
        // The last move may have come in the same frame as the release.
        drag();
        // Dragging has to be over before the run flies, or update would keep pulling the layer
        // back to the pointer. The layer itself stays put, so the test below still sees the last
        // position.
        cancel();
        if (getCollisionData() is { isCollisioned: true } hit)
            requestMoveToCollision(hit.collidedStackType, hit.collidedDeckIndex);
        else
            m_eventTrigger.restorePopCard(null);
    }

    public void cancel()
    {
        isDragging = false;
        markDebugCard(null);
    }

    private Vector3 getCanvasMousePosition() => UGUIHelper.ScreenToCanvasPosition(m_rtCanvas, Input.pointerPosition.withZ());

    private void drag() => m_eventTrigger.tempCardLocalPosition = m_mouseOffset + getCanvasMousePosition();

    /// <summary>
    /// Needs a lifted run, because it reads the first card. The place tested is the drag layer's,
    /// not the pointer's.
    /// </summary>
    private UIDragCollisionData getCollisionData()
    {
        var card = m_eventTrigger.getFirstPopCard();
        var hit = new UIDragCollisionData(VirtualCard.getRow(card.id), m_eventTrigger.tempCardPosition);
        m_eventTrigger.getCollisionData(hit);
        // The run's own pile can be the nearest. That counts as no hit, so the run returns without
        // a request, and the next nearest pile is not tried instead.
        if (hit.collidedStackType == card.stackType && hit.collidedDeckIndex == card.deckIndex)
            hit.cancel();
        return hit;
    }

    private void requestMoveToCollision(eStack destStackType, int destDeckIndex)
    {
        var card = m_eventTrigger.getFirstPopCard();
        var request = new C2S_MoveCard
        {
            srcCardId = card.id,
            srcDesckIndex = card.deckIndex,
            srcCardDeckSiblingIndex = card.deckSiblingIndex,
            srcStackType = card.stackType,
            destDesckIndex = destDeckIndex,
            destStackType = destStackType,
        };
        // Each outcome brings the run down. A refusal reports its result only after the run is
        // back, while a failed request just returns it. A run from the waste also has the fan
        // refilled from behind.
        GameServerManager.instance.requestVirtual<S2C_MoveCard>(request, reply =>
        {
            if (reply.isMovable)
                m_eventTrigger.playMove(reply.moveCardData, reply.cardMoveResult, request.srcStackType == eStack.Waste, null);
            else
                m_eventTrigger.restorePopCard(() => GameHelper.checkCardMoveResult(reply.cardMoveResult));
        }, () => m_eventTrigger.restorePopCard(null));
    }

    /// <summary>
    /// The old mark goes before the new one is set, so at most one card is tinted; null only
    /// clears.
    /// </summary>
    private void markDebugCard(UICard? card)
    {
        m_debugCollidedCard?.showCardMark(false, m_debugColor);
        m_debugCollidedCard = card;
        card?.showCardMark(true, m_debugColor);
    }
}
