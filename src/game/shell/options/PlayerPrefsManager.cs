namespace Game;

/// <summary>
/// Typed access to the player's entries in the preference store. Setting a number or a text saves the store; vectors and
/// the advertisement entries wait for the next save.
/// </summary>
public sealed partial class PlayerPrefsManager : NonMonoSingleton<PlayerPrefsManager>
{
    public bool hasKey(ePlayerPrefKey key) => Prefs.hasKey(key.ToString());

    public int getInt(ePlayerPrefKey key, int defaultValue = 0) => Prefs.getInt(key.ToString(), defaultValue);

    public float getFloat(ePlayerPrefKey key, float defaultValue = 0) => Prefs.getFloat(key.ToString(), defaultValue);

    public string getString(ePlayerPrefKey key, string defaultValue = "") => Prefs.getString(key.ToString(), defaultValue);

    public bool getBool(ePlayerPrefKey key, bool defaultValue = false) => getInt(key, defaultValue ? 1 : 0) != 0;

    public Vector2 getVector2(ePlayerPrefKey key, float x, float y) =>
        new(Prefs.getFloat($"{key}_x", x), Prefs.getFloat($"{key}_y", y));

    public Vector3 getVector3(ePlayerPrefKey key, float x, float y, float z) =>
        new(getVector2(key, x, y), Prefs.getFloat($"{key}_z", z));

    public void setInt(ePlayerPrefKey key, int value)
    {
        Prefs.setInt(key.ToString(), value);
        Prefs.save();
    }

    public void setFloat(ePlayerPrefKey key, float value)
    {
        Prefs.setFloat(key.ToString(), value);
        Prefs.save();
    }

    public void setString(ePlayerPrefKey key, string value)
    {
        Prefs.setString(key.ToString(), value);
        Prefs.save();
    }

    public void setBool(ePlayerPrefKey key, bool value) => setInt(key, value ? 1 : 0);

    public void setVector2(ePlayerPrefKey key, Vector2 value)
    {
        Prefs.setFloat($"{key}_x", value.X);
        Prefs.setFloat($"{key}_y", value.Y);
    }

    public void setVector3(ePlayerPrefKey key, Vector3 value)
    {
        setVector2(key, new Vector2(value.X, value.Y));
        Prefs.setFloat($"{key}_z", value.Z);
    }

    /// <summary>A stored moment in universal time; none for an empty entry or a text that is no date.</summary>
    public DateTime? getMoment(ePlayerPrefKey key) => StoredDate.tryReadMoment(getString(key), out var utc) ? utc : null;

    /// <summary>Empties a date's entry, when it holds anything.</summary>
    public void clearDate(ePlayerPrefKey key)
    {
        if (getString(key) != "")
            setString(key, "");
    }

    /// <summary>Adds one to a counter and returns the new count.</summary>
    public int setClick(ePlayerPrefKey key)
    {
        int count = getInt(key) + 1;
        setInt(key, count);
        return count;
    }

    public void incAppRunCount() => setClick(ePlayerPrefKey.AppRunCount);

    /// <summary>The date until which a placement shows no ad, as text; empty for none.</summary>
    public string getAdsIntervalCoolTime(int tableId) => Prefs.getString(adsCoolTimeKey(tableId), "");

    public void setAdsIntervalCoolTime(int tableId, string text) => Prefs.setString(adsCoolTimeKey(tableId), text);

    /// <summary>The requests that a placement has had since its last ad.</summary>
    public int getAdsIntervalCount(int tableId) => Prefs.getInt(adsCountKey(tableId), 0);

    public void setAdsIntervalCount(int tableId, int count) => Prefs.setInt(adsCountKey(tableId), count);

    /// <summary>Starts every placement afresh, without creating entries for those that have none.</summary>
    public void clearAds()
    {
        foreach (int tableId in Enum.GetValues<eAdsController>())
        {
            if (Prefs.hasKey(adsCoolTimeKey(tableId)))
                setAdsIntervalCoolTime(tableId, "");
            if (Prefs.hasKey(adsCountKey(tableId)))
                setAdsIntervalCount(tableId, 0);
        }
    }

    internal static string adsCoolTimeKey(int tableId) => $"{ADS_COOL_TIME_PREFIX}{tableId}";

    internal static string adsCountKey(int tableId) => $"{ADS_COUNT_PREFIX}{tableId}";
}
