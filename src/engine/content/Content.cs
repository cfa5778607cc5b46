namespace Zemora.Engine;

/// <summary>
/// The content folder, by paths without extensions such as "Templates/UI/UICard". A missing file gives null; a mistake in
/// a file throws a <see cref="ContentException"/>.
/// </summary>
public static class Content
{
    private static readonly Dictionary<(Type, string), object> m_assets = [];
    private static readonly Dictionary<(Type, string), WeakReference> m_releasedAssets = [];
    private static readonly HashSet<(Type, string)> m_loading = [];
    private static readonly Dictionary<string, YamlValue> m_yamlByFile = [];
    private static string[] m_folders = [];
    private static Dictionary<string, ContentFile>? m_files;
    private static ShippedContent? m_shipped;
    // After a list that does not read: nothing of the game's own is vouched for, so nothing of it is read.
    private static bool m_readsNothing;

    /// <summary>The game's own content: beside the program when installed, further up when run from the sources.</summary>
    public static string gameFolder => m_shipped?.folder ?? (field ??= locate());

    /// <summary>The files of the game's folder that are not on the list it is held to, and that it therefore never reads.</summary>
    public static IReadOnlyList<string> unshipped { get; private set; } = [];

    public static IReadOnlyCollection<ContentFile> files => index.Values;

    private static Dictionary<string, ContentFile> index => m_files ??= scan([gameFolder, .. m_folders]);

    /// <summary>Lays folders over the game's own, later ones on top, in place of any laid before.</summary>
    public static void overlay(params string[] folders)
    {
        if (folders.SequenceEqual(m_folders))
            return;

        m_folders = folders;
        m_files = null;
        m_assets.Clear();
        m_releasedAssets.Clear();
        m_yamlByFile.Clear();
    }

    /// <summary>
    /// Holds the game's own files to the list of what was shipped: throws at once for one that is missing or of another size,
    /// and from then on for one whose bytes are not those shipped, as each is read. Files laid over them are not held to it.
    /// Null lets them be as they are.
    /// </summary>
    public static void holdTo(ShippedContent? shipped)
    {
        m_shipped = shipped;
        m_readsNothing = false;
        m_files = null;
        m_assets.Clear();
        m_releasedAssets.Clear();
        m_yamlByFile.Clear();
        // Held already, so that what tells the player of a damaged file reads none unchecked.
        unshipped = shipped?.check(gameFolder) ?? [];
    }

    /// <summary>
    /// Holds the game's own files to the list beside the program, as <see cref="holdTo"/> does. A list that does not read
    /// vouches for none of them, so that then none is read at all.
    /// </summary>
    public static void holdToListBeside(string programFolder)
    {
        ShippedContent shipped;
        try
        {
            shipped = ShippedContent.beside(programFolder);
        }
        catch (ContentException)
        {
            holdTo(null);
            m_readsNothing = true;
            throw;
        }
        holdTo(shipped);
    }

    public static ContentFile? findFile(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (string extension in extensions)
        {
            if (index.TryGetValue(path + extension, out var file))
                return file;
        }
        return null;
    }

    public static bool exists<T>(string path) where T : class, IAsset<T> => findFile(path, T.extensions) != null;

    /// <summary>The asset at a path, loaded once and shared by all who ask.</summary>
    public static T? load<T>(string path) where T : class, IAsset<T>
    {
        var key = (typeof(T), path);
        if (m_assets.TryGetValue(key, out object? asset))
            return (T)asset;
        if (m_releasedAssets.Remove(key, out var released) && released.Target is T survivor)
            return (T)(m_assets[key] = survivor);
        if (findFile(path, T.extensions) is not { } file)
            return null;
        if (!m_loading.Add(key))
            throw file.error("refers to itself");

        try
        {
            return (T)(m_assets[key] = T.load(file));
        }
        catch (Exception e) when (isFromTheBytes(e))
        {
            throw file.error(e.Message);
        }
        finally
        {
            m_loading.Remove(key);
        }
    }

    public static AssetOperation<T> loadAsync<T>(string path) where T : class, IAsset<T>
    {
        var operation = new AssetOperation<T>();
        operation.run(() => operation.asset = load<T>(path));
        return operation;
    }

    /// <summary>A table or another text file.</summary>
    public static string? readText(string path) => findFile(path, ".tsv", ".json", ".txt")?.readText();

    /// <summary>A new record, filled from a settings file. Unlike an asset it is the caller's own to change.</summary>
    public static T? read<T>(string path) where T : class => findFile(path, ".yaml")?.yaml.read<T>();

    public static YamlValue yaml(string path) =>
        findFile(path, ".yaml")?.yaml ?? throw new ContentException(path + ".yaml", 1, "the file is missing");

    /// <summary>Lets the garbage collector have the assets that nothing else refers to. It takes a frame.</summary>
    public static Operation releaseUnused()
    {
        var operation = new Operation();
        operation.run(() =>
        {
            foreach (var (key, asset) in m_assets)
                m_releasedAssets[key] = new WeakReference(asset);
            m_assets.Clear();
        });
        return operation;
    }

    /// <summary>
    /// Whether an exception is of a kind that a file's bytes alone can cause in the code that reads them, so that the file is
    /// named as damaged rather than the game failing somewhere without a word of which file it was.
    /// </summary>
    public static bool isFromTheBytes(Exception e) => e is InvalidDataException or EndOfStreamException or FormatException
        or OverflowException or IndexOutOfRangeException or ArgumentException or InvalidCastException or KeyNotFoundException
        or System.Xml.XmlException;

    internal static YamlValue yaml(ContentFile file)
    {
        if (!m_yamlByFile.TryGetValue(file.fullPath, out var parsed))
            m_yamlByFile[file.fullPath] = parsed = YamlValue.parse(file.readText(), file.path + file.extension);
        return parsed;
    }

    // Looking paths up in an index makes them case-sensitive on every system, and keeps them inside the folder. The game's
    // own folder, once held to its list, offers only what is on it.
    private static Dictionary<string, ContentFile> scan(string[] folders)
    {
        Dictionary<string, ContentFile> found = [];
        foreach (string folder in folders)
        {
            bool isHeld = folder == gameFolder && (m_shipped != null || m_readsNothing);
            var paths = isHeld ? m_shipped?.paths ?? []
                : Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                    .Select(fullPath => Path.GetRelativePath(folder, fullPath).Replace('\\', '/'));
            foreach (string relative in paths)
            {
                found[relative] = new ContentFile(Path.ChangeExtension(relative, null), Path.GetExtension(relative),
                    Path.Combine(folder, relative))
                {
                    shipped = isHeld ? m_shipped?.find(relative) : null,
                };
            }
        }
        return found;
    }

    private static string locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, ShippedContent.FOLDER_NAME);
            if (Directory.Exists(Path.Combine(candidate, "Settings")))
                return candidate;
            // A content folder that the game may not enter looks as if it had no settings.
            try
            {
                _ = Directory.Exists(candidate) ? File.GetAttributes(Path.Combine(candidate, "Settings")) : default;
            }
            catch (UnauthorizedAccessException e)
            {
                throw new ContentException(ShippedContent.FOLDER_NAME, e);
            }
            catch (IOException)
            {
            }
        }
        throw new ContentException(ShippedContent.FOLDER_NAME, "missing", eContentFault.UnlikeList);
    }
}
