namespace Game;

/// <summary>The first step of start-up: it chooses the game's language from the device's locale.</summary>
public sealed class LocalePlugin : Component
{
    private Action? m_callback;

    /// <summary>Calls back once, when the language has been set.</summary>
    public void initialize(Action callback)
    {
        m_callback = callback;
        setAndroidLanguage();
    }

    public void setAndroidLanguage()
    {
        var (language, country) = Platform.device.locale;
        string answer = $"{language}/{country}/";
        setCountry(answer);
        setLanguage(answer);
    }

    /// <param name="text">"language/country/variant".</param>
    public void setCountry(string text)
    {
        Console.trace("Locale country {0}", text);
        Console.assert(text.Split('/').Length == 3, "Invalid locale country {0}", text);
    }

    /// <param name="text">"language/country/variant".</param>
    public void setLanguage(string text) => setGameLanguage(text.Split('/') switch
    {
        ["hi", _, _] => eLanguage.Hi,
        ["ms", _, _] => eLanguage.My,
        _ => LanguageHelper.getDeviceLanguage(),
    });

    public void setGameLanguage(eLanguage code)
    {
        GameSettings.instance.app.language = code;
        Text.language = LanguageHelper.getTag(code);
        m_callback?.Invoke();
    }
}

/// <summary>Marks a label with Thai text. Fonts are chosen character by character, so it has nothing to do.</summary>
public sealed class ChangeThaiFont : Component;
