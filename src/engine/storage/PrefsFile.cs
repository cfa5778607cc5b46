using System.Buffers;
using System.Runtime.ExceptionServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zemora.Engine;

/// <summary>The preference store on disk: one flat JSON object, and beside it the last good copy.</summary>
internal sealed class PrefsFile(string folder)
{
    private static readonly JsonWriterOptions m_format = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string m_path = Path.Combine(folder, "prefs.json");
    private readonly string m_backupPath = Path.Combine(folder, "prefs.last.json");

    // The damaged copies that are not kept aside yet, newest first. The one in use is only copied, so that until a write
    // has put its values on disk again, the launch after this one still finds them.
    private readonly List<(string path, bool isInUse)> m_damaged = [];

    private readonly List<string> m_setAside = [];

    /// <summary>
    /// The newest copy that the file system and the judge can read whole; failing that, the newest whose only faults are values
    /// that the game can do without, less those. Every damaged copy is kept aside, so that no later write replaces it.
    /// </summary>
    public (Dictionary<string, object> values, PrefsOpening opening) read(Func<string, object, eStoredValue>? judge)
    {
        (Dictionary<string, object> values, bool isOlder, List<string> lost, string path)? chosen = null, partial = null;
        foreach (string path in (string[])[m_path, m_backupPath])
        {
            if (tryRead(path) is not { } values)
                continue;

            var faults = judge == null ? [] : values.Where(entry => judge(entry.Key, entry.Value) != eStoredValue.Readable).ToList();
            if (faults.Count == 0)
            {
                chosen = (values, m_damaged.Count > 0, [], path);
                break;
            }

            string[] faulty = [.. faults.Select(entry => entry.Key)];
            Log.error($"{Path.GetFileName(path)} is damaged and is set aside: {string.Join(", ", faulty)} cannot be read");
            if (partial == null && faults.TrueForAll(entry => judge!(entry.Key, entry.Value) == eStoredValue.Dispensable))
                partial = (values.Where(entry => !faulty.Contains(entry.Key)).ToDictionary(), m_damaged.Count > 0, [.. faulty], path);
            m_damaged.Add((path, false));
        }

        chosen ??= partial;
        bool isNoneReadable = chosen == null && m_damaged.Count > 0;
        if (isNoneReadable)
            Log.error("No copy of the preferences can be read, so they begin anew");
        int inUse = m_damaged.FindIndex(each => each.path == chosen?.path);
        if (inUse >= 0)
            m_damaged[inUse] = (m_damaged[inUse].path, true);

        attempt("set the damaged preferences aside", setDamagedAside);
        string[] unkept = [.. m_damaged.Select(each => each.path)];
        var opening = new PrefsOpening
        {
            damaged = [.. m_setAside, .. unkept],
            unkept = unkept,
            isOlderCopy = chosen?.isOlder ?? false,
            lostKeys = chosen?.lost ?? [],
            isNoneReadable = isNoneReadable,
        };
        return (chosen?.values ?? [], opening);
    }

    /// <summary>Null when the values are on disk; otherwise why not, and the files on disk are as they were.</summary>
    public SaveTrouble? tryWrite(Dictionary<string, object> values)
    {
        try
        {
            // A damaged file may still hold the player's progress, so nothing is written until it is kept aside.
            setDamagedAside();
            AtomicFile.write(m_path, serialize(values), m_backupPath);
            return null;
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Log.error($"Could not save the preferences: {e.Message}");
            return SaveTrouble.of(e, folder);
        }
    }

    private static bool attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Log.error($"Could not {what}: {e.Message}");
            return false;
        }
    }

    private static ReadOnlySpan<byte> serialize(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, m_format);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int number: writer.WriteNumber(key, number); break;
                case float number: writer.WriteNumber(key, number); break;
                default: writer.WriteString(key, (string)value); break;
            }
        }
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private Dictionary<string, object>? tryRead(string path)
    {
        if (Directory.Exists(path))
        {
            // Nothing can be written under its name, so it is as much in the way as a damaged copy.
            Log.error($"{Path.GetFileName(path)} is a folder, not a saved game, and is set aside");
            m_damaged.Add((path, false));
            return null;
        }
        if (!File.Exists(path))
            return null;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            Dictionary<string, object> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()!
                    : entry.Value.TryGetInt32(out int whole) ? whole
                    : (object)entry.Value.GetSingle();
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException || AtomicFile.isFileError(e))
        {
            Log.error($"{Path.GetFileName(path)} is damaged and is set aside: {e.Message}");
            m_damaged.Add((path, false));
            return null;
        }
    }

    // Each copy is tried, so that one that cannot be kept aside leaves the others free to be; the first failure is thrown.
    private void setDamagedAside()
    {
        Exception? failure = null;
        int number = 1;
        foreach (var (path, isInUse) in m_damaged.ToArray())
        {
            try
            {
                m_setAside.Add(keepAside(path, isInUse, ref number));
                m_damaged.Remove((path, isInUse));
            }
            catch (Exception e) when (AtomicFile.isFileError(e))
            {
                failure ??= e;
            }
        }
        if (failure != null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private string keepAside(string path, bool isInUse, ref int number)
    {
        // A launch that ended before it could write anything kept the copy in use already.
        if (isInUse && keptCopyOf(path) is { } kept)
            return kept;
        for (; ; number++)
        {
            string aside = Path.Combine(folder, $"prefs.damaged-{number}.json");
            if (Path.Exists(aside))
                continue;
            if (isInUse)
                AtomicFile.write(aside, File.ReadAllBytes(path));
            else if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
    }

    private string? keptCopyOf(string path)
    {
        byte[] content = File.ReadAllBytes(path);
        return Directory.EnumerateFiles(folder, "prefs.damaged-*.json").Order(StringComparer.Ordinal).FirstOrDefault(kept =>
            new FileInfo(kept).Length == content.Length && File.ReadAllBytes(kept).AsSpan().SequenceEqual(content));
    }
}
