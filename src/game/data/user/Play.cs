namespace Game;

/// <summary>The deal's play time, and what was built or found during play but has not been shown yet.</summary>
public sealed class Play
{
    public PlayHeartPoint heartPoint { get; } = new();

    /// <summary>The objects that the player chose to see later, in the order they were built.</summary>
    public List<int> savedLandObjectIds { get; set; } = [];

    /// <summary>The objects just built, oldest first, of which the player has not yet said when to show them.</summary>
    public List<int> savedNewLandObjectIds { get; } = [];

    /// <summary>A land that was reached and not yet announced; else 0.</summary>
    public int savedNewLandId { get; private set; }

    /// <summary>In seconds.</summary>
    public int playTime { get; set; }

    public void initialize() => heartPoint.initialize();

    public void clearHeartPoint() => heartPoint.clear();

    public void recv(S2C_Login s2c)
    {
        savedLandObjectIds = s2c.playingLandObjectIds;
        savedNewLandId = s2c.newLandId;
        clearSavedNewLandObjectId();
    }

    public void clearSavedNewLandObjectId() => savedNewLandObjectIds.Clear();

    /// <summary>Puts the objects just built aside for later.</summary>
    public void saveNewLandObjectId()
    {
        savedLandObjectIds.AddRange(savedNewLandObjectIds);
        clearSavedNewLandObjectId();
    }

    public void clearAllSavedLandObjectIds()
    {
        savedLandObjectIds.Clear();
        clearSavedNewLandObjectId();
    }

    public void setSavedNewLandId(int id) => savedNewLandId = id;

    public void clearSavedNewLandId() => savedNewLandId = 0;

    /// <summary>A new list of everything still to be shown, the objects just built last.</summary>
    public List<int> makeAllSavedLandObjectIds() => [.. savedLandObjectIds, .. savedNewLandObjectIds];

    public bool existSavedLandObjectId(int id) => savedLandObjectIds.Contains(id);

    public bool isEmptySavedLandObjectIds() => savedLandObjectIds.Count == 0;

    public void loadPlayTime() => playTime = PlayerPrefsManager.instance.getInt(ePlayerPrefKey.PlayTime, 0);

    public void savePlayTime() => PlayerPrefsManager.instance.setInt(ePlayerPrefKey.PlayTime, playTime);

    /// <summary>Begins a deal's clock, and keeps that, so that a crash before the next pause does not give it the last one's.</summary>
    public void resetPlayTime()
    {
        playTime = 0;
        savePlayTime();
    }
}
