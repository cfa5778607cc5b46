namespace Game;

/// <summary>The deal's play time, and what was built or found during play but has not been shown yet.</summary>
public sealed class Play
{
    // TODO: hold the deal's PlayHeartPoint as heartPoint, and forward initialize and clearHeartPoint to it.

    /// <summary>The objects that the player chose to see later, in the order they were built.</summary>
    public List<int> savedLandObjectIds { get; set; } = [];

    /// <summary>An object just built, of which the player has not yet said when to show it; else 0.</summary>
    public int savedNewLandObjectId { get; private set; }

    /// <summary>A land that was reached and not yet announced; else 0.</summary>
    public int savedNewLandId { get; private set; }

    /// <summary>In seconds.</summary>
    public int playTime { get; set; }

    public void initialize()
    {
    }

    public void clearHeartPoint()
    {
    }

    public void recv(S2C_Login s2c)
    {
        savedLandObjectIds = s2c.playingLandObjectIds;
        savedNewLandId = s2c.newLandId;
    }

    public void setSavedNewLandObjectId(int id) => savedNewLandObjectId = id;

    public void clearSavedNewLandObjectId() => savedNewLandObjectId = 0;

    /// <summary>Puts the object just built aside for later.</summary>
    public void saveNewLandObjectId()
    {
        savedLandObjectIds.Add(savedNewLandObjectId);
        clearSavedNewLandObjectId();
    }

    public void clearAllSavedLandObjectIds()
    {
        savedLandObjectIds.Clear();
        clearSavedNewLandObjectId();
    }

    public void setSavedNewLandId(int id) => savedNewLandId = id;

    public void clearSavedNewLandId() => savedNewLandId = 0;

    /// <summary>A new list of everything still to be shown, the object just built last.</summary>
    public List<int> makeAllSavedLandObjectIds() =>
        savedNewLandObjectId > 0 ? [.. savedLandObjectIds, savedNewLandObjectId] : [.. savedLandObjectIds];

    public bool existSavedLandObjectId(int id) => savedLandObjectIds.Contains(id);

    public bool isEmptySavedLandObjectIds() => savedLandObjectIds.Count == 0;

    public void loadPlayTime() => playTime = PlayerPrefsManager.instance.getInt(ePlayerPrefKey.PlayTime, 0);

    public void savePlayTime() => PlayerPrefsManager.instance.setInt(ePlayerPrefKey.PlayTime, playTime);

    public void resetPlayTime() => playTime = 0;
}
