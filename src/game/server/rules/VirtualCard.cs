namespace Game;

/// <summary>One card of a deal. Its stack owns the object; piles hold only ids.</summary>
public sealed class VirtualCard
{
    private int m_id;
    private int m_deckIndex = -1;
    private bool m_isOpen;

    public VirtualCard()
    {
    }

    public VirtualCard(int id, int deckIndex, bool isOpen)
    {
        m_id = id;
        m_deckIndex = deckIndex;
        this.isOpen = isOpen;
    }

    public int id { get => m_id; set => m_id = value; }
    public int deckIndex { get => m_deckIndex; set => m_deckIndex = value; }

    /// <summary>Turning a card face up records it as seen, so that the reveal assist never exchanges it.</summary>
    public bool isOpen
    {
        get => m_isOpen;
        set
        {
            m_isOpen = value;
            if (value)
                VirtualSettingCard.instance?.setAtLeastOpen(m_id);
        }
    }

    /// <summary>The suit, number and colour of a card come from its row, never from arithmetic on its id.</summary>
    public static CardRow getRow(int cardId) => GameTableManager.instance.row<CardRow>(eTable.Card, cardId);

    public VirtualCard copy() => new(m_id, m_deckIndex, m_isOpen);

    public CardPosition getCardPosition(int deckSiblingIndex) => new(m_id, deckSiblingIndex, m_deckIndex);
}
