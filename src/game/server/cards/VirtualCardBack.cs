namespace Game;

/// <summary>The card backs that the player owns, and the one in use.</summary>
public sealed class VirtualCardBack
{
    private List<int> m_cardBackIds = [];
    private int m_selectCardBackId;

    public int selectCardBackId { get => m_selectCardBackId; set => m_selectCardBackId = value; }

    public void initialize()
    {
        m_selectCardBackId = Constant.DEFAULT_CARD_BACK_ID;
        buy(Constant.DEFAULT_CARD_BACK_ID);
    }

    public void checkMember()
    {
        if (m_selectCardBackId == 0)
            initialize();
    }

    /// <summary>Backs that the game knows, each once; none selected is mended as the database is read.</summary>
    public bool isWhole() => m_cardBackIds.TrueForAll(id => StoredRows.exists(eTable.CardBack, id)) && Stored.isEachOnce(m_cardBackIds)
        && (m_selectCardBackId == 0 || m_cardBackIds.Contains(m_selectCardBackId));

    public bool exist(int cardBackId)
    {
        Console.assert(cardBackId > 0, "Invalid cardBackId {0}", cardBackId);
        return m_cardBackIds.Contains(cardBackId);
    }

    public void buy(int cardBackId)
    {
        if (!exist(cardBackId))
            m_cardBackIds.Add(cardBackId);
    }
}
