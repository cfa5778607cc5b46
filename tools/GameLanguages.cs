using Game;
using Zemora.Backends;

namespace Zemora.Tools;

/// <summary>The game's languages as the developer names them on the command line: by their tags, such as <c>de</c> or <c>th</c>.</summary>
public static class GameLanguages
{
    public static IEnumerable<eLanguage> all => Enum.GetValues<eLanguage>();

    /// <summary>A tag, such as <c>ja</c> or <c>zh-Hant</c>, or the language's own name in the game (<c>Jp</c>).</summary>
    public static eLanguage? find(string name) => all.Cast<eLanguage?>().FirstOrDefault(language =>
        string.Equals(LanguageHelper.getTag(language!.Value), name, StringComparison.OrdinalIgnoreCase)
        || string.Equals($"{language}", name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A device's locale that the game turns into this language.</summary>
    public static DeviceLocale localeOf(eLanguage language) => LanguageHelper.getTag(language).Split('-') switch
    {
        ["zh", "Hant"] => new DeviceLocale("zh", "TW"),
        ["zh", _] => new DeviceLocale("zh", "CN"),
        [var tag, ..] => new DeviceLocale(tag),
        [] => DeviceLocale.english,
    };
}
