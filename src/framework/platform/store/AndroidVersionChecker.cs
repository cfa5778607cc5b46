using System.Text.RegularExpressions;

namespace Tavlib;

/// <summary>Compares the version on the game's store page with the running one. Any failure counts as "no update".</summary>
public sealed partial class AndroidVersionChecker : Component
{
    private const string HEADING = "Current Version";
    private const string CELL_CLASS = "htlgb";
    private const int CELL_LENGTH = 100;

    /// <param name="callback">Hears once whether there is an update to offer, and its version.</param>
    public void check(int maxCheckCount, float timeOut, Action<bool, string?> callback)
    {
        if (StoreSettings.instance.hasStore && SystemHelper.isInternetReachable())
            startRoutine(coCheck(maxCheckCount, timeOut, callback));
        else
            callback(false, null);
    }

    /// <summary>Counts this check of the version, unless it has had all its checks.</summary>
    public bool isAlreadyCheck(int maxCheckCount, string playStoreVersion)
    {
        int count = Prefs.getInt(playStoreVersion);
        if (Prefs.hasKey(playStoreVersion) && count >= maxCheckCount)
            return true;

        Prefs.setInt(playStoreVersion, count + 1);
        return false;
    }

    private IEnumerator coCheck(int maxCheckCount, float timeOut, Action<bool, string?> callback)
    {
        string url = StoreSettings.instance.pageUrl;
        Console.trace("client version check httpUrl {0}", url);
        var www = new TimeOutWWW(url, timeOut);
        yield return www;

        string? version = readVersion(www);
        Console.trace("store version {0}, client version curVersion {1}", version, App.version);
        bool needUpdate = version != null && !isAlreadyCheck(maxCheckCount, version) && version.Trim() != App.version;
        callback(needUpdate, needUpdate ? version : null);
    }

    private static string? readVersion(TimeOutWWW www)
    {
        if (www.timedOut)
            Console.trace("Version check time out");
        else if (www.request.error is { } error)
            Console.trace("client version check error : {0}", error);
        else
            return parseVersion(www.request.text);
        return null;
    }

    private static string? parseVersion(string page)
    {
        string cell = after(after(page, HEADING), CELL_CLASS);
        if (cell.Length < CELL_LENGTH || after(cell[..CELL_LENGTH], CELL_CLASS) is not [_, .. var inner])
            return null;

        int start = inner.IndexOf('>') + 1, end = inner.IndexOf('<');
        // The text becomes a key of the preferences, where any other word could overwrite the player's data.
        return start > 0 && end > start && versionShape().IsMatch(inner[start..end]) ? inner[start..end] : null;
    }

    private static string after(string text, string marker) => text.Split(marker, 2) is [_, var rest] ? rest : "";

    [GeneratedRegex(@"^\s*[0-9]+(\.[0-9]+){0,3}([-+][0-9A-Za-z.]+)?\s*\z")]
    private static partial Regex versionShape();
}
