using Tavlib;

namespace Game;

/// <summary>
/// The drawn cards: the fan, of which only the newest card can be played, and the hidden ones behind it.
/// Their objects stay under the stock pile's.
/// </summary>
public sealed class UIWasteOpenCards : Component
{
    /// <summary>The fan's slots, the oldest card's first.</summary>
    [Authored] private List<Node> m_openPositions = [];

    [Authored] private UIWasteCardTranslator m_translator = null!;

    // Both oldest first, so that the hidden cards followed by the fan are the waste in draw order.
    private readonly List<UICard> m_openCards = [];
    private readonly List<UICard> m_closeCards = [];
    private readonly CardShaker m_shaker = new();
    private UIDeck m_deck = null!;

    public IReadOnlyList<UICard> openCards => m_openCards;

    /// <summary>Hidden or not, in draw order.</summary>
    public IEnumerable<UICard> cards => m_closeCards.Concat(m_openCards);

    public int cardCount => m_openCards.Count + m_closeCards.Count;
    public bool isBusy => m_translator.isBusy;
    public bool isEmptyOpenCard => m_openCards.Count == 0;

    public void setting(UIDeck deck, VirtualWaste stack, bool isContinue)
    {
        m_deck = deck;
        if (!isContinue)
            return;

        foreach (int cardId in stack.getMovingCardEnumerator())
        {
            var card = GameResourceManager.instance.loadCard(deck.node, stack.getCard(cardId)!, eStack.Waste);
            bool isInFan = stack.isCurrentOpenCard(cardId);
            setShown(card, isInFan);
            (isInFan ? m_openCards : m_closeCards).Add(card);
        }

        spreadOpenCards();
    }

    public void clear()
    {
        m_translator.clear();
        m_shaker.stop();
        takeAll().ForEach(card => card.Dispose());
    }

    public void setHand(Node parent)
    {
        UGUIHelper.setParent(parent, node);
        foreach (var (index, card) in m_openCards.Index())
            card.node.position = getSlotPosition(index);
    }

    public Vector3 getPushPosition()
    {
        if (m_openCards.Count < m_openPositions.Count)
            return getSlotPosition(m_openCards.Count);

        Console.error("Failed getPushPosition openCardCount {0}", m_openCards.Count);
        return m_deck.node.position;
    }

    public Vector3 getCardPosition(int cardId) => find(m_openCards, cardId)?.node.position ?? Vector3.Zero;

    public Vector3 getLastCardPosition() => m_openCards.LastOrDefault()?.node.position ?? Vector3.Zero;

    /// <summary>Lays drawn cards on the fan, pushing its oldest cards behind to make room.</summary>
    public void open(List<UICard> openCards)
    {
        while (m_openCards.Count > 0 && m_openCards.Count + openCards.Count > m_openPositions.Count)
            close();
        openCards.ForEach(card => setShown(card, true));
        m_openCards.AddRange(openCards);
        spreadOpenCards();
    }

    public List<UICard> popOpenCard(int cardId)
    {
        Console.assert(m_openCards.LastOrDefault()?.id == cardId, "Not match last card id {0}", cardId);
        m_shaker.stop();
        return take(m_openCards, cardId) is { } card ? [card] : [];
    }

    public UICard? popCardInAll(int cardId) => take(m_openCards, cardId) ?? take(m_closeCards, cardId);

    /// <summary>Takes back a card that has landed on the next free slot.</summary>
    public void addOpenCard(UICard card)
    {
        card.node.setParent(m_deck.node);
        m_openCards.Add(card);
    }

    public void fillFromBehind(int fillCardId)
    {
        if (find(m_closeCards, fillCardId) is not { } card)
            return;
        bringOut([card]);
        UndoManager.instance.add(new UndoFillFromBehindWaste(fillCardId));
    }

    /// <summary>Flies the fan back to the stock, as an undo step of its own.</summary>
    public void recycle(Action callback)
    {
        int flyingCount = m_openCards.Count;
        if (flyingCount == 0)
        {
            callback();
            return;
        }

        UndoManager.instance.beginRecord();
        UndoManager.instance.add(new UndoRecycle(m_openCards.ConvertAll(card => card.id)));
        UndoManager.instance.endRecord();
        foreach (var card in m_openCards)
        {
            card.isOpen = false;
            m_translator.translate(card.node, m_deck.node.position, () =>
            {
                if (--flyingCount == 0)
                    callback();
            });
        }
    }

    /// <summary>Gives up every card in draw order, lying face down on the stock.</summary>
    public List<UICard> getRecycleCards()
    {
        var recycled = takeAll();
        foreach (var card in recycled)
        {
            card.node.setActive(true);
            card.isOpen = false;
            card.node.localPosition = Vector3.Zero;
        }

        return recycled;
    }

    /// <summary>Gives up a drawn card and flies it back to the stock.</summary>
    public UICard? undoOpen(int cardId)
    {
        if (take(m_openCards, cardId) is not { } card)
            return null;
        m_translator.translate(card.node, m_deck.node.position, () => card.isOpen = false);
        return card;
    }

    /// <summary>Brings a card back from behind with those that went after it, so that the fan keeps its order.</summary>
    public void undoClose(int cardId)
    {
        if (m_closeCards.FindIndex(card => card.id == cardId) is >= 0 and int index)
            bringOut(m_closeCards[index..]);
    }

    public void undoFillFromBehind(int fillCardId)
    {
        if (take(m_openCards, fillCardId) is { } card)
            addCloseCard([card]);
        spreadOpenCards();
    }

    public void addCloseCard(IEnumerable<UICard> cards)
    {
        foreach (var card in cards)
        {
            setShown(card, false);
            card.node.position = m_deck.node.position;
            m_closeCards.Add(card);
        }
    }

    public void closeToOpen(List<int> cardIds) => open([.. cardIds.Select(id => take(m_closeCards, id)).OfType<UICard>()]);

    public void shakeNotMoveCard(int cardId)
    {
        if (find(m_openCards, cardId) is { } card)
            m_shaker.shake(this, [card]);
    }

    public void checkValid(UIDeck deck)
    {
        foreach (var card in cards.Where(card => deck.existCard(card.id)))
        {
            Console.error("Invalid waste open card, duplicate card id {0} in {1}", card.id,
                m_openCards.Contains(card) ? nameof(m_openCards) : nameof(m_closeCards));
        }
    }

    private static UICard? find(List<UICard> cards, int cardId) => cards.Find(card => card.id == cardId);

    private static UICard? take(List<UICard> cards, int cardId) =>
        find(cards, cardId) is { } card && cards.Remove(card) ? card : null;

    private static void setShown(UICard card, bool isShown)
    {
        card.node.setActive(isShown);
        card.isOpen = isShown;
    }

    private Vector3 getSlotPosition(int index) => m_openPositions[index].position;

    private List<UICard> takeAll()
    {
        List<UICard> all = [.. cards];
        m_closeCards.Clear();
        m_openCards.Clear();
        return all;
    }

    private void close()
    {
        var card = m_openCards[0];
        m_openCards.RemoveAt(0);
        m_closeCards.Add(card);
        UndoManager.instance.add(new UndoWasteClose(card.id));
        m_translator.translate(card.node, getSlotPosition(0), () => setShown(card, false));
    }

    // Hidden cards come out from under the fan's first slot.
    private void bringOut(List<UICard> hiddenCards)
    {
        foreach (var card in hiddenCards)
        {
            m_closeCards.Remove(card);
            setShown(card, true);
            card.node.position = getSlotPosition(0);
        }

        m_openCards.InsertRange(0, hiddenCards);
        spreadOpenCards();
    }

    // Newer cards lie over older ones.
    private void spreadOpenCards()
    {
        foreach (var (index, card) in m_openCards.Index())
        {
            card.node.setAsLastSibling();
            m_translator.translate(card.node, getSlotPosition(index), null);
        }
    }
}
