/*
 * Answers what the game asks about the computer from .NET, SDL and Skia, working out each answer
 * when it is read. The locale is SDL's first preferred one if some installed font can show its
 * language, and English otherwise.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zemora.Backends;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>This computer.</summary>
public sealed class DesktopDevice : IDevice
{
    public DeviceLocale locale => readPreferredLocale() is { } preferred && hasFontFor(preferred.language)
        ? preferred
        : DeviceLocale.english;

    public string operatingSystem => RuntimeInformation.OSDescription;
    public bool isOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The pattern needs at least one character, so the empty path that .NET gives for a missing
    /// folder becomes an empty list.
    /// </summary>
    public IReadOnlyList<string> pictureFolders =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is [_, ..] folder ? [folder] : [];

    private static unsafe DeviceLocale? readPreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        try
        {
            return count > 0 ? new DeviceLocale(read(locales[0]->language), read(locales[0]->country)) : null;
        }
        finally
        {
            // The list is the caller's to free, and by now read has copied its text into managed
            // strings.
            SDL_free(locales);
        }

        static string read(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    // A font that has one telling letter of a script has the rest of it.
    private static bool hasFontFor(string language) => SKFontManager.Default.MatchCharacter(language switch
    {
        "ko" => '한',
        "ja" => 'あ',
        "zh" => '們',
        "th" => 'ก',
        "hi" => 'क',
        "ru" => 'Ж',
        "vi" => 'ệ',
        "tr" => 'ğ',
        _ => 'é',
    }) != null;
}
