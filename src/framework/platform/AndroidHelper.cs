using System.Globalization;

namespace Tavlib;

/// <summary>Questions about the device. None of them throws.</summary>
public static class AndroidHelper
{
    private const int API_LEVEL_DIGITS = 3;

    /// <summary>The number after the first "-" in the system's description, or 0.</summary>
    public static int getApiLevel() =>
        Platform.device.operatingSystem.Split('-', 2) is [_, var rest]
        && int.TryParse(rest[..Math.Min(rest.Length, API_LEVEL_DIGITS)], CultureInfo.InvariantCulture, out int level)
            ? level
            : 0;

    public static bool isOreoOver() => getApiLevel() > 25;

    public static bool isAppInstalled(string packageName)
    {
        try
        {
            return Platform.apps.isInstalled(packageName);
        }
        catch (Exception e)
        {
            Log.info("exception" + e.Message);
            return false;
        }
    }

    /// <summary>The player's pictures as file links; 0 is no limit. A failure gives those found so far.</summary>
    public static List<string> getAllGalleryImagePaths(int limit = 0)
    {
        List<string> paths = [];
        try
        {
            var pictures = Platform.device.pictureFolders
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                .Where(path => Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg");
            foreach (string path in pictures.Take(limit > 0 ? limit : int.MaxValue))
                paths.Add("file:///" + path);
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            // The exception channel would end the game.
            Log.error($"exception: {e}");
        }
        return paths;
    }
}
