namespace Game;

/// <summary>The saved order of the current deal, for restarts, and the cards that the player has seen in it.</summary>
public sealed class VirtualSettingCard
{
    private static readonly RunLocal<VirtualSettingCard?> m_instance = new();

    private List<int> m_cardIds = [];
    private List<int> m_atLeastOnceOpenCardIds = [];
    private eWasteOpenCount m_wasteOpenCount;
    [NotStored] private HashSet<int>? m_hashAtLeastOpenCardIds;

    public VirtualSettingCard() => makeCurrent();

    /// <summary>The one that records every card turned face up: the one last created or made current.</summary>
    public static VirtualSettingCard? instance => m_instance.value;

    // Built on first use, since a deal that is read from the store gets no call of its own.
    private HashSet<int> seenCardIds => m_hashAtLeastOpenCardIds ??= [.. m_atLeastOnceOpenCardIds];

    public void makeCurrent() => m_instance.value = this;

    public void initialize() => makeHashAtLeastOpenCardIds();

    public void checkMembers() => makeHashAtLeastOpenCardIds();

    public void makeHashAtLeastOpenCardIds() => m_hashAtLeastOpenCardIds = [.. m_atLeastOnceOpenCardIds];

    public void save(SettingCards settingCards)
    {
        clear();
        m_cardIds = settingCards.copyCardIds();
        m_wasteOpenCount = settingCards.wasteOpenCount;
    }

    /// <summary>No saved order, or one of the whole pack, and seen cards of the pack.</summary>
    public bool isWhole() => (m_cardIds.Count == 0 || Stored.isWholePack(m_cardIds)) && Stored.isMember(m_wasteOpenCount)
        && m_atLeastOnceOpenCardIds.TrueForAll(Stored.isCardId) && Stored.isEachOnce(m_atLeastOnceOpenCardIds);

    public SettingCards get() => new(m_cardIds) { wasteOpenCount = m_wasteOpenCount };

    public bool isEmpty() => m_cardIds.Count == 0;

    public void clear()
    {
        m_cardIds.Clear();
        m_atLeastOnceOpenCardIds.Clear();
        seenCardIds.Clear();
    }

    public void setAtLeastOpen(int cardId)
    {
        if (seenCardIds.Add(cardId))
            m_atLeastOnceOpenCardIds.Add(cardId);
    }

    public bool isAtLeastOpen(int cardId) => seenCardIds.Contains(cardId);

    public void swap(int cardId1, int cardId2)
    {
        var (index1, index2) = (m_cardIds.IndexOf(cardId1), m_cardIds.IndexOf(cardId2));
        (m_cardIds[index1], m_cardIds[index2]) = (cardId2, cardId1);
    }

    public void shuffle(VirtualShuffle shuffle)
    {
        var indexes = makeCardIndexes();
        for (int i = 0; i < shuffle.oriCardCount; i++)
            m_cardIds[indexes[shuffle.getOriCardId(i)]] = shuffle.getShuffleCardId(i);
    }

    public Dictionary<int, int> makeCardIndexes() => m_cardIds.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
}
