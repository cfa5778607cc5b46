namespace Game;

/// <summary>How many of one item the player holds.</summary>
public sealed class VirtualItem
{
    private eItem m_id;
    private int m_landId;
    private long m_count;

    public VirtualItem()
    {
    }

    public VirtualItem(eItem id, long count, int landId)
    {
        m_id = id;
        m_count = count;
        m_landId = landId;
    }

    public eItem id { get => m_id; set => m_id = value; }
    public long count { get => m_count; set => m_count = value; }

    /// <summary>The land that hearts belong to; 0 for any other item.</summary>
    public int landId => m_landId;

    /// <summary>A kind that the game knows, a count that is not below none, and a land only for hearts.</summary>
    public bool isWhole() => m_id != eItem.None && Stored.isMember(m_id) && Stored.isCount(m_count)
        && (m_id == eItem.Heart ? m_landId == 0 || StoredRows.exists(eTable.Land, m_landId) : m_landId == 0);

    public VirtualItem copy() => new(m_id, m_count, m_landId);

    public bool enough(long count) => m_count >= count;

    public bool use(long count)
    {
        if (!enough(count))
            return false;

        m_count -= count;
        return true;
    }
}
