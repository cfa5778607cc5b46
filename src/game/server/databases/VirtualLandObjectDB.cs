/*
 * Queues object ids until a caller deletes or clears them, and hands them out as a copy that later
 * changes do not touch.
 */
namespace Game;

/// <summary>The land objects built during a deal that the player has not been shown yet.</summary>
public sealed class VirtualLandObjectDB : IGameDB
{
    private List<int> m_playingLandObjectIds = [];

    public static eVirtualDB key => eVirtualDB.LANDOBJECT;

    public string getName() => key.ToString();

    public bool isWhole() => m_playingLandObjectIds.TrueForAll(id => StoredRows.exists(eTable.LandObject, id));

    public void savePlayingLandObject(int landObjectId)
    {
        // Only a debug run rejects and logs an id already queued; otherwise it is added again.
        if (DebugSettings.instance.isDebug && m_playingLandObjectIds.Contains(landObjectId))
            Console.error("Failed save playing landObjectId {0}", landObjectId);
        else
            m_playingLandObjectIds.Add(landObjectId);
    }

    /// <summary>
    /// Each id given removes one occurrence: 5 taken from 5, 5, 8 leaves 5, 8. An id not queued is
    /// ignored.
    /// </summary>
    public void delPlayingLandObject(List<int> landObjectIds) => landObjectIds.ForEach(id => m_playingLandObjectIds.Remove(id));

    public List<int> copyPlayingLandObject() => [.. m_playingLandObjectIds];

    public void clearPlayingLandObject() => m_playingLandObjectIds.Clear();
}
