/*
 * Holds the owned lands in one list, with the id of the play land and a cached flag that says
 * whether the whole game is built. The methods with Play in their names apply the general ones to
 * m_playLandId. Progress enters through addLand and setLastLandObjectId, and both recompute the
 * flag. A change made directly on a VirtualLand would leave it stale until checkAllComplete runs.
 */
namespace Game;

/// <summary>The player's lands, and the one that hearts build now. A land that is not owned answers false, 0 or null.</summary>
public sealed class VirtualLands
{
    private const int FIRST_LAND_ID = 1;

    private int m_playLandId = FIRST_LAND_ID;
    private List<VirtualLand> m_lands = [];
    private bool m_isAllComplete;

    public int playLandId { get => m_playLandId; set => m_playLandId = value; }

    /// <summary>Every land of the game is owned and complete.</summary>
    public bool isAllComplete => m_isAllComplete;

    private static int tableLandCount => GameTableManager.instance.getRowCount(eTable.Land);

    public void initialize()
    {
        m_playLandId = FIRST_LAND_ID;
        // On a list that already has the first land this adds nothing, and only the play land is
        // reset.
        addLand(FIRST_LAND_ID, false);
    }

    /// <summary>Null, with nothing changed, when the land is owned already.</summary>
    public VirtualLand? addLand(int landId, bool isOpenInGold)
    {
        if (exist(landId))
            return null;

        var land = new VirtualLand(landId, isOpenInGold);
        m_lands.Add(land);
        // The new land has nothing built, so the flag is false after this, even if every earlier
        // land was complete.
        checkAllComplete();
        return land;
    }

    public VirtualLand? find(int landId)
    {
        Console.assert(landId > 0, "Invalid land id {0}", landId);
        return m_lands.Find(land => land.landId == landId);
    }

    public bool exist(int landId) => find(landId) != null;

    public bool isOpen(int landId) => exist(landId);

    public bool isComplete(int landId) => find(landId)?.isComplete() ?? false;

    public bool isOpenInGold(int landId) => find(landId)?.isOpenInGold ?? false;

    public int getLastLandObjectId(int landId) => find(landId)?.lastLandObjectId ?? 0;

    public int getNextLandObjectId(int landId) => find(landId)?.getNextLandObjectId() ?? 0;

    /// <summary>
    /// An id of 0 passes the assertion but leaves the land's progress as it was, since VirtualLand
    /// stores only ids above 0.
    /// </summary>
    public void setLastLandObjectId(int landId, int landObjectId)
    {
        Console.assert(landObjectId >= 0, "Invalid landObjectId {0}", landObjectId);
        if (find(landId) is not { } land)
            return;

        land.setLastLandObjectId(landObjectId);
        checkAllComplete();
    }

    public bool isCompletePlayLand() => isComplete(m_playLandId);

    public bool isOpenInGoldPlayLand() => isOpenInGold(m_playLandId);

    public int getPlayLastLandObjectId() => getLastLandObjectId(m_playLandId);

    public int getPlayNextLandObjectId() => getNextLandObjectId(m_playLandId);

    public void setPlayLastLandObjectId(int landObjectId) => setLastLandObjectId(m_playLandId, landObjectId);

    public bool isOpenLandObject(int landId, int landObjectId)
    {
        Console.assert(landObjectId > 0, "Invalid landObject id {0}", landObjectId);
        return find(landId)?.isOpenLandObject(landObjectId) ?? false;
    }

    public bool isOpenLandObjectByModel(int modelId)
    {
        Console.assert(modelId > 0, "Invalid model id {0}", modelId);
        var tables = GameTableManager.instance;
        // Goes from the model to its land object and from there to the land; a missing row on the
        // way answers false.
        return tables.getRow<ModelRow>(eTable.Model, modelId) is { } model &&
            tables.getRow<LandObjectRow>(eTable.LandObject, model.landObjectId) is { } row &&
            isOpenLandObject(row.landId, row.id);
    }

    /// <summary>At least the first land, lands of the game each once, and hearts building one of them.</summary>
    public bool isWhole() => m_lands.Count > 0 && m_lands.TrueForAll(land => land.isWhole())
        && Stored.isEachOnce(m_lands.Select(land => land.landId)) && m_lands.Exists(land => land.landId == m_playLandId);

    public void checkAllComplete() => m_isAllComplete = m_lands.Count == tableLandCount && isEveryOwnedLandComplete();

    /// <summary>Takes a player who had finished everything to the one land that an update has added.</summary>
    public bool checkNewLand()
    {
        // Exactly one land may be missing: with 3 complete lands owned, a table of 4 passes, while
        // 3 or 5 rows answer false.
        if (tableLandCount != m_lands.Count + 1 || !isEveryOwnedLandComplete())
            return false;

        // The row count serves as the new land's id, which relies on land ids running from 1
        // without gaps: with 4 rows, land 4 is added and played.
        m_playLandId = tableLandCount;
        addLand(m_playLandId, false);
        return true;
    }

    /// <summary>
    /// True for an empty list as well, so both callers also compare the number of owned lands with
    /// the table's.
    /// </summary>
    private bool isEveryOwnedLandComplete() => m_lands.TrueForAll(land => land.isComplete());
}
