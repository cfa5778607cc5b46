using System.Text;

namespace Zemora.Backends;

/// <summary>Game services for one profile on this computer: its records and its saved games are files in the data folder.</summary>
public sealed class LocalGameServices(string folder) : IGameServices
{
    private readonly string m_recordsPath = Path.Combine(folder, "records.json");

    public event Action<eServiceScreen>? screenRequested;

    public bool isReachable { get; set; } = true;
    public ServiceProfile? user { get; private set; }

    /// <summary>Who signs in.</summary>
    public ServiceProfile profile { get; set; } = new("local", Environment.UserName);

    /// <summary>While set, a sign-in fails with this error.</summary>
    public string? refusal { get; set; }

    // Null while the system will not open the file: nothing is written over records that cannot be read.
    private Records? records => field ??= read<Records>(m_recordsPath);

    public void signIn(Action<bool, string?> answer) => App.post(() =>
    {
        user = refusal == null ? profile : null;
        answer(user != null, refusal);
    });

    public void signOut() => user = null;
    public void loadFriends(Action<IReadOnlyList<ServiceProfile>?> answer) => App.post(() => answer(user == null ? null : []));
    public void reportScore(string board, long score, Action<bool>? answer) => raise(held => held.scores, board, score, answer);

    public void reportProgress(string achievement, double percent, Action<bool>? answer) =>
        raise(held => held.achievements, achievement, percent, answer);

    public long getBestScore(string board) => (long)best(records?.scores ?? [], board);
    public double getProgress(string achievement) => best(records?.achievements ?? [], achievement);
    public void show(eServiceScreen screen) => screenRequested?.Invoke(screen);
    public void openSavedGame(string name, Action<SavedGame?> answer) => App.post(() => answer(read<SavedGame>(savePath(name))));

    public void commitSavedGame(string name, SavedGame game, Action<bool> answer)
    {
        bool isWritten = write(savePath(name), game);
        App.post(() => answer(isWritten));
    }

    public string savePath(string name) => Path.Combine(folder, Path.GetFileName(name) + ".json");

    private static double best(List<Entry> entries, string id) => entries.Find(entry => entry?.id == id)?.value ?? 0;

    private static T? read<T>(string path) where T : class, new()
    {
        try
        {
            // A damaged file opens as an empty one: nothing can be restored from it, but the player can save again. So does
            // what is not a file at all, which the next write sets aside.
            return DataFile.readIfPlain(path) is { } content && Json.tryRead(Encoding.UTF8.GetString(content), out T? stored) ? stored : new T();
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Log.error($"{Path.GetFileName(path)} cannot be opened: {DataFile.reasonOf(e)}");
            return null;
        }
    }

    private static bool write(string path, object record)
    {
        try
        {
            AtomicFile.write(path, Json.write(record, indented: true));
            return true;
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Log.error($"Could not write {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }

    private void raise(Func<Records, List<Entry>> listOf, string id, double value, Action<bool>? answer)
    {
        bool isKept = user != null && records != null;
        if (isKept && listOf(records!) is var entries && value > best(entries, id))
        {
            entries.RemoveAll(entry => entry?.id == id);
            entries.Add(new Entry { id = id, value = value });
            isKept = write(m_recordsPath, records!);
        }
        App.post(() => answer?.Invoke(isKept));
    }

    private sealed class Entry
    {
        public string id = "";
        public double value;
    }

    private sealed class Records
    {
        public List<Entry> scores = [];
        public List<Entry> achievements = [];
    }
}
