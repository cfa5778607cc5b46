using Tavlib;

namespace Game;

/// <summary>The stock, which is pile 0, and the cards drawn from it.</summary>
public sealed class UIWaste : UIStack
{
    [Authored] private UIWasteOpenCards m_openCards = null!;

    /// <summary>Where the fan lies for each <see cref="eHand"/>.</summary>
    [Authored] private List<Node> m_openCardHands = [];

    [Authored] private Node m_deckParent = null!;

    private bool m_isChangeDue;

    public override eStack stackType => eStack.Waste;
    public override IEnumerable<UICard> cards => base.cards.Concat(m_openCards.cards);
    public bool isBusy => m_isChangeDue || m_openCards.isBusy;
    public UIDeck stock => m_decks[0];
    public UIWasteOpenCards fan => m_openCards;

    public override void setting(VirtualSolitaireStack stack, int settingCount, bool isContinue)
    {
        base.setting(stack, settingCount, isContinue);
        m_openCards.setting(stock, (VirtualWaste)stack, isContinue);
        checkValidOpenCards();
    }

    public override void clear()
    {
        m_isChangeDue = false;
        base.clear();
        m_openCards.clear();
    }

    public override void setHand(eHand hand)
    {
        UGUIHelper.setParent(m_deckHands[(int)hand], m_deckParent);
        m_openCards.setHand(m_openCardHands[(int)hand]);
    }

    public override Vector3 getPushPosition(int deckIndex) => m_openCards.getPushPosition();

    public override Vector3 getCardPosition(int deckIndex, int cardId) => m_openCards.getCardPosition(cardId);

    public override Vector3 getLastCardPosition(int deckIndex) => m_openCards.getLastCardPosition();

    public override List<UICard> popCardToLast(int cardId, int deckIndex) => m_openCards.popOpenCard(cardId);

    public override UICard? popCardInAll(int cardId) => base.popCardInAll(cardId) ?? m_openCards.popCardInAll(cardId);

    /// <summary>A face-up card returns to the fan. A face-down one, brought by a magic move, joins the stock.</summary>
    public override void pushCard(List<UICard> cards)
    {
        foreach (var card in cards)
        {
            if (card.isOpen)
                m_openCards.addOpenCard(card);
            else
                stock.pushCard(card, false);
        }
    }

    /// <summary>Taking the fan's last card draws at once.</summary>
    public override void openLastCard(int deckIndex, bool isUndo)
    {
        if (m_openCards.isEmptyOpenCard)
            GameServerManager.instance.requestOpenWaste();
    }

    public override void shakeNotMoveCard(int deckIndex, int cardId) => m_openCards.shakeNotMoveCard(cardId);

    /// <summary>
    /// The server has drawn or recycled, and the message that shows it is on its way. Until then the waste is busy:
    /// an undo within the same frame would take back the action before this one, and spoil the deal.
    /// </summary>
    public void expectChange() => m_isChangeDue = true;

    public void open(List<int> openCardIds, bool isUndo)
    {
        m_isChangeDue = false;
        List<UICard> drawn = [.. openCardIds.Select(cardId => stock.popCard(cardId, false)).OfType<UICard>()];
        if (!isUndo)
            UndoManager.instance.add(new UndoWasteOpen(openCardIds));
        m_openCards.open(drawn);
        checkValidOpenCards();
    }

    public void recycle(Action? callback)
    {
        m_isChangeDue = false;
        m_openCards.recycle(() =>
        {
            m_openCards.getRecycleCards().ForEach(stock.addCard);
            checkValidOpenCards();
            callback?.Invoke();
        });
    }

    /// <summary>The control that the stock's cards cover.</summary>
    public void onRecycle()
    {
        if (!User.instance.isTakingTour && !UICardEventTrigger.instance.isBusy && m_openCards.cardCount > 0 && stock.isEmpty())
            GameServerManager.instance.requestRecycle(false);
    }

    public void fillFromBehind(int cardId) => m_openCards.fillFromBehind(cardId);

    public void undoOpen(List<int> cardIds)
    {
        foreach (int cardId in Enumerable.Reverse(cardIds))
        {
            if (m_openCards.undoOpen(cardId) is { } card)
                stock.insertCard(0, card);
        }
    }

    public void undoClose(int cardId) => m_openCards.undoClose(cardId);

    /// <param name="cardIds">The cards that the fan showed, oldest first.</param>
    public void undoRecycle(List<int> cardIds)
    {
        m_openCards.addCloseCard(stock.cards);
        m_openCards.closeToOpen(cardIds);
        stock.clearCardDontDispose();
    }

    public void undoFillFromBehind(int fillCardId) => m_openCards.undoFillFromBehind(fillCardId);

    private void checkValidOpenCards()
    {
        if (TableDebug.isOn)
            m_openCards.checkValid(stock);
    }
}
