namespace Game;

/// <summary>Between the system's language codes and the game's languages.</summary>
public static class LanguageHelper
{
    // In the order of eLanguage.
    private static readonly string[] m_tags =
        ["ko", "en", "ja", "zh-Hans", "zh-Hant", "vi", "th", "ru", "id", "es", "pt", "de", "tr", "hi", "fr", "ms", "it"];

    /// <summary>English when the game does not speak the device's language.</summary>
    public static eLanguage getDeviceLanguage() => languageOf(Platform.device.locale);

    /// <summary>English when the game does not speak that locale's language.</summary>
    public static eLanguage languageOf(DeviceLocale locale)
    {
        string tag = locale switch
        {
            ("zh", "TW" or "HK" or "MO" or "Hant") => getTag(eLanguage.Tw),
            ("zh", _) => getTag(eLanguage.Cn),
            var (language, _) => language,
        };
        return Array.IndexOf(m_tags, tag) is >= 0 and var index ? (eLanguage)index : eLanguage.En;
    }

    public static string getTag(eLanguage language) => m_tags[(int)language];
}
