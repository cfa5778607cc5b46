/*
 * Keeps the app catalogue in appData and answers for its icons, installed marks and launches.
 * RequestAppData runs CoResultAppData, which takes the source from buildType, parses through
 * SetRawJson and marks the installed apps before it calls back. The icons come afterwards, one by
 * one, through RequestIcon, since their stored copies are judged by the version of the catalogue
 * then loaded. Downloads run in routines on this component, and stopRequestData ends them
 * together, without their callbacks.
 */
using System.Text.RegularExpressions;
using Game;
using Zemora.Backends;

namespace CrossApp;

/// <summary>Fetches the catalogue and its icons, from the file host when one is set and else from the game's content.</summary>
public sealed partial class CrossAppManager : MonoSingleton<CrossAppManager>
{
    /// <summary>
    /// Local reads catalogue and icons from the content, NetworkTest uses the appData set on the
    /// component but downloads its icons, and NetworkLive downloads both.
    /// </summary>
    public enum BuildType { Local = 0, NetworkTest = 1, NetworkLive = 2 }

    public const string VersionSaveKey = "appversion1234";
    public const string VerstionIconPrefix = "ca_icon_";

    private const string LOCAL_FOLDER = "CrossApp/";

    [Authored] private string m_localAppData = "CrossApp/Catalogue";

    private BuildType? m_buildType;
    /// <summary>
    /// Set once CheckAppData has accepted a catalogue; later requests then answer from appData
    /// without another download. The Local source does not set it and reads its text each time.
    /// </summary>
    private bool m_recvSuccess;

    [Authored] public AppData? appData { get; set; }
    public bool isNewVersion { get; private set; }

    public BuildType buildType
    {
        get => m_buildType ?? (settings.host == "" ? BuildType.Local : BuildType.NetworkLive);
        set => m_buildType = value;
    }

    private static GameSettings.CrossPromotion settings => GameSettings.instance.crossApp;
    private static string UrlPrefix => settings.host + "/uc?export=download&id=";

    public void RequestAppData(Action<bool> callback) => startRoutine(CoResultAppData(settings.infoFileId, callback));

    public void CheckAppData(Action<bool> callback)
    {
        if (appData is null)
        {
            callback(false);
            return;
        }

        // With 3 stored and a catalogue of version 4, the flag is set and 4 is stored, so the next
        // launch compares 4 with 4 and leaves the flag false.
        if (Prefs.getInt(VersionSaveKey) < appData.ver)
        {
            isNewVersion = true;
            Prefs.setInt(VersionSaveKey, appData.ver);
            Prefs.save();
        }

        markInstalled();
        m_recvSuccess = true;
        callback(true);
    }

    public void parseLocalAppData()
    {
        if (Content.readText(m_localAppData) is { } text)
            SetRawJson(text);
    }

    /// <summary>A text that is no catalogue leaves none. Entries whose package name could not be one are dropped.</summary>
    public void SetRawJson(string text)
    {
        // A bad package name in the main entry rejects the whole catalogue, because the view
        // cannot do without a main app, whereas the other entries are dropped singly.
        appData = Json.tryRead(text, out AppData? parsed) && PackageName.isValid(parsed.mainData.package) ? parsed : null;
        appData?.normalDatas = Array.FindAll(appData.normalDatas, entry => PackageName.isValid(entry?.package));
    }

    public string GetRawJson() => Json.write(appData);
    public NormalData? GetAppData(string package) => appData?.normalDatas.FirstOrDefault(entry => entry.package == package);
    public bool IsAppInstalled(string packageName) => AndroidHelper.isAppInstalled(packageName);
    public void StartStore(string packageName) => ApplicationHelper.openMarket(packageName);
    public void stopRequestData() => stopAllRoutines();

    public void StartApp(string packageName, out bool installed)
    {
        installed = false;
        // An app that is not in normalDatas, as the main one may be, gives null here, does not
        // match and goes on to the launch.
        if (GetAppData(packageName) is { installed: false })
        {
            StartStore(packageName);
            return;
        }

        try
        {
            Platform.apps.launch(packageName);
            installed = true;
        }
        catch (Exception e)
        {
            Console.error("exception" + e.Message);
        }
    }

    public void RequestIcon(AppEntry entry, Action<bool, Texture?> callback)
    {
        if (buildType == BuildType.Local)
            RequestLocalImage(entry.iconLocalFileName, callback);
        else
            RequestImage(entry.icon, callback);
    }

    public void RequestImage(string fileId, Action<bool, Texture?> callback)
    {
        // The id comes from the network and becomes a file name.
        if (safeId().IsMatch(fileId))
            startRoutine(CoRequestImage(fileId, callback));
        else
            callback(false, null);
    }

    public void RequestLocalImage(string fileName, Action<bool, Texture?> callback)
    {
        var texture = Content.load<Texture>(LOCAL_FOLDER + fileName);
        callback(texture is not null, texture);
    }

    /// <summary>
    /// Without dots or slashes an id cannot lead out of the data folder, and \z, unlike $, also
    /// refuses a line break at the end.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,128}\z")]
    private static partial Regex safeId();

    private static string imagePath(string fileId) => Path.Combine(App.dataFolder, fileId + ".png");
    private static bool IsExistImage(string fileId) => DataFile.isPlainFile(imagePath(fileId));

    private static Texture? LoadImage(string fileId)
    {
        try
        {
            return Texture.tryDecodePng(DataFile.read(imagePath(fileId)));
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            return null;
        }
    }

    private static void SaveImage(Texture texture, string fileId, int version)
    {
        try
        {
            // The file goes first: if writing it fails, the new version is not stored, and the
            // next request downloads the icon again.
            AtomicFile.write(imagePath(fileId), texture.encodePng());
            Prefs.setInt(VerstionIconPrefix + fileId, version);
            Prefs.save();
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Console.warning("The icon {0} is not kept: {1}", fileId, e.Message);
        }
    }

    private void markInstalled()
    {
        foreach (var entry in appData?.normalDatas ?? [])
            entry.installed = IsAppInstalled(entry.package);
    }

    private IEnumerator CoResultAppData(string fileId, Action<bool> callback)
    {
        if (m_recvSuccess)
        {
            callback(true);
        }
        else if (buildType == BuildType.Local)
        {
            parseLocalAppData();
            markInstalled();
            callback(appData is not null);
        }
        else if (buildType == BuildType.NetworkTest)
        {
            // Writing the authored catalogue out and reading it back puts it through the same
            // checks as a downloaded text.
            SetRawJson(GetRawJson());
            CheckAppData(callback);
        }
        else
        {
            var download = Http.get(UrlPrefix + fileId, settings.timeOut);
            yield return download;
            SetRawJson(download.isSuccess ? download.text : "");
            CheckAppData(callback);
        }
    }

    private IEnumerator CoRequestImage(string fileId, Action<bool, Texture?> callback)
    {
        int version = appData?.ver ?? 0;
        // With catalogue version 5, an icon stored under 4 is downloaded again and one stored
        // under 5 is read from its file. A missing or unreadable file also gives null and so leads
        // to the download.
        var texture = Prefs.getInt(VerstionIconPrefix + fileId) >= version && IsExistImage(fileId) ? LoadImage(fileId) : null;
        if (texture is null)
        {
            var download = Http.get(UrlPrefix + fileId, settings.timeOut);
            yield return download;
            texture = download.isSuccess ? Texture.tryDecodePng(download.bytes) : null;
            if (texture is not null)
                SaveImage(texture, fileId, version);
        }
        callback(texture is not null, texture);
    }
}
