namespace Game;

/// <summary>One owned land. Its objects are built in order, so the last one says how far it has come.</summary>
public sealed class VirtualLand
{
    private int m_landId;
    private int m_lastLandObjectId;
    private bool m_isOpenInGold;

    public VirtualLand()
    {
    }

    public VirtualLand(int landId, bool isOpenInGold)
    {
        m_landId = landId;
        m_isOpenInGold = isOpenInGold;
    }

    public int landId => m_landId;

    /// <summary>A land of the game, with nothing built yet or an object of its own last.</summary>
    public bool isWhole() => StoredRows.exists(eTable.Land, m_landId)
        && (m_lastLandObjectId == 0 || StoredRows.landOf(m_lastLandObjectId) == m_landId);

    /// <summary>0 while nothing is built.</summary>
    public int lastLandObjectId => m_lastLandObjectId;

    /// <summary>The land was opened with stars, so its objects cost their sale price.</summary>
    public bool isOpenInGold => m_isOpenInGold;

    public void setLastLandObjectId(int landObjectId)
    {
        Console.assert(landObjectId >= 0, "Invalid _lastLandObjectId {0}", landObjectId);
        if (landObjectId > 0)
            m_lastLandObjectId = landObjectId;
    }

    public bool isComplete() => m_lastLandObjectId > 0 &&
        GameTableManager.instance.getRow<LandObjectRow>(eTable.LandObject, m_lastLandObjectId) is { isLast: true };

    /// <summary>0 after the last object.</summary>
    public int getNextLandObjectId() => GameTableManager.instance.getNextLandObjectId(m_lastLandObjectId, m_landId);

    public bool isOpenLandObject(int landObjectId)
    {
        Console.assert(landObjectId > 0, "Invalid landObjectId id {0}", landObjectId);
        return isComplete() || (landObjectId != 0 && m_lastLandObjectId >= landObjectId);
    }
}
