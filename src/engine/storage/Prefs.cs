using System.Reflection;

namespace Zemora.Engine;

/// <summary>The player's stored integers, floats and strings. A value read as another kind gives the fallback.</summary>
public static class Prefs
{
    private static PrefsFile? m_file;
    private static Dictionary<string, object> m_values = [];
    private static bool m_isChanged;
    private static bool m_isSaveRequested;

    public static IReadOnlyCollection<string> keys => m_values.Keys;

    /// <summary>
    /// Judges each stored value as the store is opened, so that a copy holding a value the game cannot read, or that lost one
    /// which the older copy holds, is set aside as a damaged file is, and the last good copy is used instead. The game's
    /// assemblies bring it as they are included (<see cref="IStoreJudge"/>), before the game is launched, and it lasts; a test
    /// of the store alone sets one of its own.
    /// </summary>
    public static Func<string, object?, eStoredValue>? judge { get; set; }

    /// <summary>What the latest opening of the store found.</summary>
    public static PrefsOpening opening { get; private set; } = new();

    /// <summary>Why the last write failed, or null when it succeeded, so that what the player earns is on disk.</summary>
    public static SaveTrouble? trouble { get; private set; }

    /// <summary>A write failed after the last one that succeeded, or as the first of the run. Raised on the main thread.</summary>
    public static event Action<SaveTrouble>? troubleBegan;

    /// <summary>
    /// What stood where a save goes (a folder, a link) and was moved aside so that the saves land, not yet told: each by its
    /// name and the name it is kept under.
    /// </summary>
    public static IReadOnlyList<(string name, string keptAs)> movedAside => DataFile.movedAside;

    /// <summary>Something more was moved aside by a save. Raised on the main thread.</summary>
    public static event Action? movedAsideGrew
    {
        add => DataFile.movedAsideGrew += value;
        remove => DataFile.movedAsideGrew -= value;
    }

    /// <summary>For the teller, once <see cref="movedAside"/> is told.</summary>
    public static void forgetMovedAside() => DataFile.movedAside.Clear();

    public static bool hasKey(string key) => m_values.ContainsKey(key);
    public static int getInt(string key, int fallback = 0) => m_values.GetValueOrDefault(key) as int? ?? fallback;
    public static string getString(string key, string fallback = "") => m_values.GetValueOrDefault(key) as string ?? fallback;

    // JSON does not tell 2.0 from 2, so a whole float comes back from the file as an integer.
    public static float getFloat(string key, float fallback = 0) => m_values.GetValueOrDefault(key) switch
    {
        float value => value,
        int value => value,
        _ => fallback,
    };

    public static void setInt(string key, int value) => set(key, value);
    public static void setFloat(string key, float value) => set(key, float.IsFinite(value) ? value : 0);
    public static void setString(string key, string? value) => set(key, value ?? "");
    public static void deleteKey(string key) => m_isChanged |= m_values.Remove(key);

    /// <summary>Asks for a write at the end of the frame, so that all of a frame's changes are stored together or not at all.</summary>
    public static void save() => m_isSaveRequested = true;

    /// <summary>Takes the judge of an assembly that brings one.</summary>
    internal static void takeJudgeFrom(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsInterface && type.IsAssignableTo(typeof(IStoreJudge))))
        {
            var method = type.GetMethod(nameof(IStoreJudge.judge), BindingFlags.Public | BindingFlags.Static, [typeof(string), typeof(object)])!;
            judge = method.CreateDelegate<Func<string, object?, eStoredValue>>();
        }
    }

    /// <param name="hold">Asked before each write whether the folder at the path is this copy's to write.</param>
    internal static void open(string folder, Func<eSaveTrouble?>? hold = null)
    {
        // What listened belonged to the run before, whose objects are gone.
        troubleBegan = null;
        DataFile.forgetListeners();
        m_file = new PrefsFile(folder, hold);
        (m_values, opening) = m_file.read(judge);
        m_isChanged = m_isSaveRequested = false;
        // A copy that could not be opened holds every save of the run back, which the launch tells as it tells the rest.
        trouble = m_file.heldTrouble;
    }

    /// <summary>Writes the store if a write was asked for and is needed. Tells whether it tried.</summary>
    internal static bool flush()
    {
        // A store that is no longer on disk (its folder removed while the game runs) is written again whole, changed or not;
        // an empty one has nothing to lose.
        bool isDue = m_isSaveRequested && (m_isChanged || m_values.Count > 0 && !m_file!.isOnDisk);
        if (isDue)
        {
            var failure = m_file!.tryWrite(m_values);
            m_isChanged = failure != null;
            bool isNew = failure != null && trouble == null;
            trouble = failure;
            if (isNew)
                Log.guard(() => troubleBegan?.Invoke(failure!));
        }
        m_isSaveRequested = false;
        return isDue;
    }

    private static void set(string key, object value)
    {
        m_isChanged |= !value.Equals(m_values.GetValueOrDefault(key));
        m_values[key] = value;
    }
}
