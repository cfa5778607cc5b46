namespace Game;

/// <summary>
/// One use of the Shuffle item: the face-down cards before and after, and the places that the board flies them to.
/// The new order favours the player, with playable cards where the next draws will bring them.
/// </summary>
public sealed class VirtualShuffle
{
    /// <summary>One face-down place on the table. The default value means that there are no more.</summary>
    public struct EventCard(eStack stackType, int deckIndex, int cardIndex)
    {
        public eStack stackType = stackType;
        public int deckIndex = deckIndex;
        public int cardIndex = cardIndex;

        public override readonly string ToString() => $"stackType {stackType}, deckIndex {deckIndex}, cardIndex {cardIndex}";
    }

    private sealed class StackInfo
    {
        private int m_popIndex;
        private readonly List<EventCard> m_eventCards = [];

        public void add(EventCard eventCard) => m_eventCards.Add(eventCard);

        public void shuffle() => SystemHelper.shuffle(m_eventCards);

        public EventCard? pop() => m_popIndex < m_eventCards.Count ? m_eventCards[m_popIndex++] : null;
    }

    private List<int> m_shuffleCardIds = [];
    private List<int> m_oriCardIds = [];
    private int m_popCardIdIndex;
    [NotStored] private readonly OrderedDictionary<eStack, StackInfo> m_stackInfos = [];
    [NotStored] private readonly OrderedDictionary<eStack, List<int>> m_tempShuffleCardIds = [];

    public int oriCardCount => m_oriCardIds.Count;

    public void initialize()
    {
        m_shuffleCardIds.Clear();
        m_oriCardIds.Clear();
        m_tempShuffleCardIds.Clear();
        m_stackInfos[eStack.Waste] = new StackInfo();
        m_stackInfos[eStack.Tableau] = new StackInfo();
        resetIndex();
    }

    public void add(int cardId, eStack stackType)
    {
        m_tempShuffleCardIds.TryAdd(stackType, []);
        m_tempShuffleCardIds[stackType].Add(cardId);
        m_oriCardIds.Add(cardId);
    }

    public int getOriCardId(int index) => m_oriCardIds[index];

    public int getShuffleCardId(int index) => m_shuffleCardIds[index];

    /// <summary>Orders the collected cards: those for the tableau, those for the foundation, then the rest.</summary>
    public void run(VirtualSolitaire solitaire, VirtualWaste waste)
    {
        var settings = GameSettings.instance.solitaire.shuffle;
        List<int> movable = [], forFoundation = [], rest = [];
        HashSet<int> movableNumbers = [];
        float chance = 1;

        foreach (int cardId in m_tempShuffleCardIds.Values.SelectMany(ids => ids))
        {
            // Past the cap, each further card is less likely even to be considered.
            if (movable.Count >= settings.maxCanMoveCardCount)
            {
                chance -= settings.canMoveProbabilityReductionValue;
                if (chance <= 0 || !ProbabilityHelper.isIn(chance))
                {
                    rest.Add(cardId);
                    continue;
                }
            }

            int number = VirtualCard.getRow(cardId).number;
            if ((!movableNumbers.Contains(number) && CardMoveFinder.isCanMoveToDest(solitaire, cardId, eStack.Tableau)) ||
                CardMoveFinder.isCanMoveToDest(solitaire, cardId, movable, eStack.Tableau))
            {
                movableNumbers.Add(number);
                movable.Add(cardId);
            }
            else
            {
                (CardMoveFinder.isCanMoveToDest(solitaire, cardId, eStack.Foundation) ? forFoundation : rest).Add(cardId);
            }
        }

        m_shuffleCardIds = [.. movable, .. forFoundation, .. rest];
        if (waste.openCount == Constant.WASTE_OPEN_CARD_COUNT_THREE)
            swapShuffleCardForWasteThreeOpen(waste.cardCount);
    }

    /// <summary>Turns each group of three over, so that a draw of three leaves the group's best card on top.</summary>
    public void swapShuffleCardForWasteThreeOpen(int wasteCardCount)
    {
        if (wasteCardCount < 2 || m_shuffleCardIds.Count < 2)
            return;

        if (wasteCardCount == 2)
        {
            m_shuffleCardIds.Reverse(0, 2);
            return;
        }

        for (int i = 0; i + 2 < m_shuffleCardIds.Count; i += 3)
            m_shuffleCardIds.Reverse(i, 3);
    }

    /// <summary>The next id of the new order: the stock first, then the tableau piles, each from its bottom.</summary>
    public int pop()
    {
        Console.assert(m_popCardIdIndex < m_shuffleCardIds.Count, "Invalid index of list {0}", m_popCardIdIndex);
        return m_shuffleCardIds[m_popCardIdIndex++];
    }

    public void resetIndex() => m_popCardIdIndex = 0;

    public void addShuffleCard(eStack stackType, int deckIndex, int cardIndex)
    {
        Console.assert(m_stackInfos.ContainsKey(stackType), "Invalid stackType {0}", stackType);
        Console.assert(deckIndex >= 0, "Invalid deckIndex {0}", deckIndex);
        Console.assert(cardIndex >= 0, "Invalid cardIndex {0}", cardIndex);
        m_stackInfos[stackType].add(new EventCard(stackType, deckIndex, cardIndex));
    }

    public void runShuffleEventCards()
    {
        foreach (var stackInfo in m_stackInfos.Values)
            stackInfo.shuffle();
    }

    /// <summary>The next place to fly a card to: never the stock twice running while the tableau has places left.</summary>
    public EventCard popEventCard(eStack prevStackType)
    {
        var (waste, tableau) = (m_stackInfos[eStack.Waste], m_stackInfos[eStack.Tableau]);
        if (prevStackType == eStack.Waste && tableau.pop() is { } eventCard)
            return eventCard;

        var (first, second) = Rng.range(0, 2) == 1 ? (waste, tableau) : (tableau, waste);
        return first.pop() ?? second.pop() ?? default;
    }
}
