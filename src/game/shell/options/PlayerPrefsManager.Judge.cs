namespace Game;

public sealed partial class PlayerPrefsManager
{
    private const string ADS_COOL_TIME_PREFIX = "AdsIntervalCoolTime_";
    private const string ADS_COUNT_PREFIX = "AdsIntervalCount_";

    private static readonly ePlayerPrefKey[] m_counters =
    [
        ePlayerPrefKey.PlayTime, ePlayerPrefKey.TakeTourCount, ePlayerPrefKey.ClickStart, ePlayerPrefKey.ClickTouchToPlay,
        ePlayerPrefKey.AppRunCount, ePlayerPrefKey.SelectWasteOpenCardCount,
    ];

    private static readonly ePlayerPrefKey[] m_dates =
    [
        ePlayerPrefKey.LastConnectDate, ePlayerPrefKey.NotificationTimeRewardDate, ePlayerPrefKey.NotificationTimeRewardReceiveDate,
    ];

    private static readonly Dictionary<string, ePlayerPrefKey> m_keysByName =
        Enum.GetValues<ePlayerPrefKey>().ToDictionary(key => key.ToString());

    /// <summary>
    /// Whether a stored entry holds what the game keeps under its key: an option one of its choices, a counter a whole number
    /// that is not below none, a date a text, a colour a share from none to all. An entry of no key of the
    /// game's own need only be a value of a kind that the store writes.
    /// </summary>
    public static bool isFit(string key, object value)
    {
        if (value is float number && !float.IsFinite(number))
            return false;
        if (m_keysByName.TryGetValue(key, out var known))
            return isFit(known, value);
        if (key.StartsWith($"{ePlayerPrefKey.BgColorSliderValue}_", StringComparison.Ordinal))
            return value is int or float && toFloat(value) is >= 0 and <= 1;
        if (key.StartsWith(ADS_COUNT_PREFIX, StringComparison.Ordinal))
            return value is int count && count >= 0;
        if (key.StartsWith(ADS_COOL_TIME_PREFIX, StringComparison.Ordinal))
            return value is string;
        return value is int or float or string;
    }

    private static bool isFit(ePlayerPrefKey key, object value) => key switch
    {
        ePlayerPrefKey.Hand => value is int hand && Enum.IsDefined((eHand)hand),
        ePlayerPrefKey.WasteOpenCount => value is int count && Enum.IsDefined((eWasteOpenCount)count),
        ePlayerPrefKey.BgColorChange => value is int change && Enum.IsDefined((eBgColorChange)change),
        ePlayerPrefKey.DayNightTime => value is int or float && toFloat(value) >= 0,
        _ when m_counters.Contains(key) => value is int count && count >= 0,
        // A date that does not read counts as none, as one written under another language by an older version may not.
        _ when m_dates.Contains(key) => value is string,
        // The switches and flags: any whole number, of which only none and some are told apart.
        _ => value is int,
    };

    private static float toFloat(object value) => value is int whole ? whole : (float)value;
}
