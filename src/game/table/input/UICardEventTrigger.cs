using Tavlib;

namespace Game;

/// <summary>The table's one input controller. It holds the lifted run in the drag layer until the run lands again.</summary>
public sealed partial class UICardEventTrigger : UIPanel
{
    private static readonly RunLocal<UICardEventTrigger?> m_instance = new();

    [Authored] private UISolitaireBoard m_board = null!;

    /// <summary>The drag layer. Its parent has the canvas's origin and scale.</summary>
    [Authored] private Node m_tempCard = null!;

    /// <summary>Above the main canvas, so that a carried run passes over the bars.</summary>
    [Authored] private int m_tempCardSortingOrder;

    [Authored] private UICardEventTriggerShadow m_tempCardShadow = null!;
    [Authored] private UICardDrager m_drager = null!;
    [Authored] private UICardTranslator m_translator = null!;
    [Authored] private UIWaste m_waste = null!;

    // The touched card first.
    private List<UICard> m_popCards = [];
    private Vector3 m_initPopCardPosition;

    public static UICardEventTrigger instance => m_instance.value ?? throw new InvalidOperationException("There is no table.");

    public bool isDragging => m_drager.isDragging;
    public bool isTranslating => m_translator.isTranslating;
    public bool isWasting => m_waste.isBusy;
    public bool isShuffling { get; set; }

    // The deal's own block does not nest, so a window that opens and closes meanwhile may lift it.
    public bool isDealing => m_board.tableau.isDealing;

    /// <summary>While cards are moving, nothing else may change the deal.</summary>
    public bool isBusy => isDragging || isTranslating || isShuffling || isWasting || isDealing;

    public bool existPopCards => m_popCards.Count > 0;
    public Node tempCard => m_tempCard;
    public Vector3 tempCardPosition { get => m_tempCard.position; set => m_tempCard.position = value; }
    public Vector3 tempCardLocalPosition { get => m_tempCard.localPosition; set => m_tempCard.localPosition = value; }

    public override void initialize()
    {
        m_drager.initialize(this);
        m_translator.initialize(this);
        m_tempCardShadow.initialize();
    }

    /// <summary>Ends whatever is going on and returns the lifted cards to the pool.</summary>
    public void clear()
    {
        m_drager.cancel();
        m_translator.cancel();
        m_tempCardShadow.initialize();
        isShuffling = false;
        m_popCards.ForEach(card => card.Dispose());
        m_popCards = [];
    }

    public void popCardToLast(eStack stackType, int deckIndex, int cardId)
    {
        TableDebug.trace("popCardToList stackType {0}, cardId {1}, deckIndex {2}", stackType, cardId, deckIndex);
        setPopCards(m_board.popCardToLast(stackType, cardId, deckIndex));
    }

    public void popCard(eStack stackType, int deckIndex, int cardId, bool isReposition) =>
        setPopCards(m_board.popCard(stackType, cardId, deckIndex, isReposition) is { } card ? [card] : []);

    public bool isFirstPopCard(int cardId) => m_popCards is [var first, ..] && first.id == cardId;

    public UICard getFirstPopCard() => m_popCards[0];

    public void beginDrag()
    {
        if (existPopCards)
            m_drager.begin(getFirstPopCard().node.position);
    }

    public void endDrag()
    {
        if (existPopCards)
            m_drager.end();
    }

    protected override void onCreated() => m_instance.value = this;

    protected override void onStarted()
    {
        // Not in the template: until the table has its parent, a canvas in it would take itself for a root.
        m_tempCard.addComponent(new Canvas { sortingOrder = m_tempCardSortingOrder });
        initialize();
    }

    protected override void onFrame()
    {
        m_drager.update();

        // A release that came while the table was busy was no tap, and must not leave the run hanging.
        if (existPopCards && !isDragging && !isTranslating && !Input.isPointerHeld)
            translate(m_initPopCardPosition, null);

        if (TableDebug.isOn)
            showBusyMarkers();
    }

    private void setPopCards(List<UICard> cards)
    {
        Console.assert(cards.Count > 0, "m_cards count is zero");
        if (cards.Count == 0)
            return;

        m_popCards = cards;
        m_initPopCardPosition = cards[0].node.position;
        setPoppedFlag(true);
        m_tempCardShadow.setActive(true, cards.Count, getPopCardHeightInterval(), null);
        setPopCardParent();
        m_drager.grip();
    }

    private void setPopCardParent()
    {
        var origin = tempCardPosition = getFirstPopCard().node.position;
        float offsetY = GameSettings.instance.solitaire.tableau.openPrevCardOffsetY;
        foreach (var (index, card) in m_popCards.Index())
        {
            UGUIHelper.setParent(m_tempCard, card.node);
            card.node.position = origin + Vector3.UnitY * offsetY * index;
        }
    }

    private void setPoppedFlag(bool isPopped) => m_popCards.ForEach(card => card.isPopped = isPopped);

    private float getPopCardHeightInterval() =>
        m_popCards is [var first, var second, ..] ? Math.Abs(first.node.localPosition.Y - second.node.localPosition.Y) : 0;

    private void showBusyMarkers()
    {
        var panel = UISolitaireDebug.instance;
        panel?.setActiveBusy(UISolitaireDebug.eBusy.Dragging, isDragging);
        panel?.setActiveBusy(UISolitaireDebug.eBusy.Translating, isTranslating);
        panel?.setActiveBusy(UISolitaireDebug.eBusy.Shuffling, isShuffling);
        panel?.setActiveBusy(UISolitaireDebug.eBusy.Waisting, isWasting);
    }
}
