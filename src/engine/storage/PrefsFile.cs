using System.Buffers;
using System.Runtime.ExceptionServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zemora.Engine;

/// <summary>The preference store on disk: one flat JSON object, and beside it the last good copy.</summary>
/// <param name="hold">Asked before each write, once the folder is there: null when it is this copy's to write.</param>
internal sealed class PrefsFile(string folder, Func<eSaveTrouble?>? hold = null)
{
    private static readonly JsonWriterOptions m_format = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string m_path = Path.Combine(folder, "prefs.json");
    private readonly string m_backupPath = Path.Combine(folder, "prefs.last.json");

    // The damaged copies and what stood in the way, newest first, until each is kept aside.
    private readonly List<StoredCopy> m_unkept = [];

    // When the launch used anything less than the newest copy whole, the older copy stays as it is for the rest of the run,
    // so that no write of this run, which may lack what the launch could not read, rotates it away.
    private bool m_isOlderCopyHeld;

    // The system would not open the newest copy, or none could be used: no write goes over it, so none is made this run.
    private bool m_isHeld;

    // The older copy, which the system would not open, is not rotated away by the writes of this run.
    private bool m_isOlderCopyRefused;

    /// <summary>Whether the newest copy is where the next launch reads it.</summary>
    public bool isOnDisk => File.Exists(m_path);

    /// <summary>Why no write of this run may land, when the launch found a copy that the system would not open; else null.</summary>
    public SaveTrouble? heldTrouble => m_isHeld ? new SaveTrouble(eSaveTrouble.Unopened, folder) : null;

    /// <summary>
    /// The newest copy that the file system and the judge can read whole; failing that, the newest whose only faults are values
    /// that the game can do without, less those. Every damaged copy is kept aside, so that no later write replaces it.
    /// </summary>
    public (Dictionary<string, object> values, PrefsOpening opening) read(Func<string, object?, eStoredValue>? judge)
    {
        List<StoredCopy> found = [];
        StoredCopy? older = null;
        foreach (string path in (string[])[m_path, m_backupPath])
        {
            var copy = StoredCopy.read(path, judge, fits);
            if (copy == null)
                continue;
            // A newest copy that reads may yet have lost what the older one holds, which a write would then rotate away.
            if (path == m_path && (older = StoredCopy.read(m_backupPath, judge, fits)) != null)
                copy = copy.lessWhatIsLostFrom(older, judge);
            found.Add(copy);
            if (copy.isWhole)
                break;
            if (copy.refusal != null)
                Log.error($"{copy.name} cannot be opened: {copy.damage}");
            else
                Log.error($"{copy.name} is damaged: {copy.damageExcerpt}");
        }
        // The older copy of a whole newest one is not used, yet the first write rotates it away, so it must open too.
        if (found is [{ isWhole: true }] && older is { refusal: not null } olderRefused)
        {
            Log.error($"{olderRefused.name} cannot be opened: {olderRefused.damage}");
            found.Add(olderRefused);
        }

        // A copy that the system would not open says nothing of what it holds: it is neither used nor damaged.
        var refused = found.Where(copy => copy.refusal != null).ToList();
        var opened = found.Except(refused).ToList();
        var chosen = opened.FirstOrDefault(copy => copy.isWhole) ?? opened.FirstOrDefault(copy => copy.usable != null);
        // Without a copy to go on from, the game ends and leaves every file as it was, the damaged ones too.
        bool isShut = chosen == null && refused.Count > 0;
        var damaged = isShut ? [] : opened.Where(copy => !copy.isWhole).ToList();
        bool isNoneReadable = chosen == null && damaged.Count > 0;
        if (isNoneReadable)
            Log.error("No copy of the preferences can be read, so they begin anew");
        if (chosen is { isWhole: false })
            chosen.isInUse = true;
        m_isOlderCopyHeld = chosen != null && chosen != found[0] || chosen is { isInUse: true };
        m_isHeld = isShut || refused.Exists(copy => copy.path == m_path);
        m_isOlderCopyRefused = refused.Exists(copy => copy.path == m_backupPath);

        if (!isShut)
        {
            m_unkept.AddRange(damaged);
            // What stands where a save goes is found now, so that the launch tells it and the first save does not fail on it.
            if (!found.Exists(copy => copy.name == Path.GetFileName(m_backupPath)))
                m_unkept.AddRange(obstacleAt(m_backupPath));
            m_unkept.AddRange(obstacleAt(AtomicFile.temporaryOf(m_path)));
            attempt("set the damaged preferences aside", setAside);
        }

        var opening = new PrefsOpening
        {
            damaged = [.. damaged.Where(copy => copy.isKeptAside).Concat(damaged.Where(copy => !copy.isKeptAside)).Select(copy => copy.path)],
            unkept = [.. damaged.Where(copy => !copy.isKeptAside).Select(copy => copy.path)],
            unopened = [.. refused.Select(copy => (copy.path, SystemReason.of(copy.refusal!)))],
            isOlderCopy = chosen != null && chosen != found[0],
            lostKeys = chosen is { isWhole: false } ? chosen.faults : [],
            isNoneReadable = isNoneReadable,
            isShut = isShut,
        };
        return (chosen?.usable ?? [], opening);
    }

    /// <summary>Null when the values are on disk; otherwise why not, and the files on disk are as they were.</summary>
    public SaveTrouble? tryWrite(Dictionary<string, object> values)
    {
        if (heldTrouble is { } held)
            return held;
        try
        {
            if (!Directory.Exists(folder))
            {
                Log.warning($"The data folder {folder} is gone, so it is made again");
                Directory.CreateDirectory(folder);
            }
            // A folder made again, or another put in its place, is held before anything is written into it; one that
            // another copy of the game holds is that copy's to write.
            if (hold?.Invoke() is { } refused)
                return new SaveTrouble(refused, folder);
            // A damaged file may still hold the player's progress, so nothing is written until it is kept aside; nor through
            // anything that stands where the save goes.
            m_unkept.AddRange(((string[])[m_path, m_backupPath, AtomicFile.temporaryOf(m_path)]).SelectMany(obstacleAt)
                .Where(obstacle => !m_unkept.Exists(unkept => unkept.path == obstacle.path)));
            setAside();
            string? backup = m_isOlderCopyHeld && Path.Exists(m_backupPath) || m_isOlderCopyRefused ? null : m_backupPath;
            AtomicFile.write(m_path, serialize(values), backup);
            return null;
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            Log.error($"Could not save the preferences: {e.Message}");
            return SaveTrouble.of(e, folder);
        }
    }

    /// <summary>Whether the store can write the value back as it is.</summary>
    private static bool fits(string key, object value)
    {
        try
        {
            using var writer = new Utf8JsonWriter(Stream.Null, m_format);
            writer.WriteStartObject();
            write(writer, key, value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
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
            write(writer, key, value);
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private static void write(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case int number: writer.WriteNumber(key, number); break;
            case float number: writer.WriteNumber(key, number); break;
            case string text: writer.WriteString(key, text); break;
            default: throw new ArgumentException($"The store keeps no {value.GetType().Name}.", nameof(value));
        }
    }

    // Anything but a plain file of the game's own under a name that a save writes: a link, which would be written through,
    // or a folder, which nothing can be written over.
    private static IEnumerable<StoredCopy> obstacleAt(string path)
    {
        var standing = DataFile.standingAt(path);
        if (standing is not (eStanding.Nothing or eStanding.PlainFile))
            yield return StoredCopy.inTheWay(path, standing);
    }

    // Each is tried, so that one that cannot be kept aside leaves the others free to be; the first failure is thrown.
    private void setAside()
    {
        Exception? failure = null;
        int number = 1;
        foreach (var copy in m_unkept.ToArray())
        {
            // Gone with its folder, or taken away by the player: there is nothing left to keep, nor anything in the way.
            if (!isTaken(copy.path))
            {
                m_unkept.Remove(copy);
                continue;
            }
            try
            {
                keepAside(copy, ref number);
                m_unkept.Remove(copy);
                if (copy.isObstacle)
                    DataFile.tellMovedAside(copy.name, copy.damage, Path.GetFileName(copy.path));
                else
                {
                    Log.error($"{copy.name} is damaged and is set aside as {Path.GetFileName(copy.path)}");
                }
            }
            catch (Exception e) when (AtomicFile.isFileError(e))
            {
                Log.error($"{copy.name} could not be set aside: {e.Message}");
                failure ??= e;
            }
        }
        if (failure != null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private void keepAside(StoredCopy copy, ref int number)
    {
        // A launch that ended before it could write anything kept the copy in use already.
        if (copy.isInUse && keptCopyOf(copy.path) is { } kept)
        {
            copy.keptAs(kept);
            return;
        }
        for (; ; number++)
        {
            string aside = Path.Combine(folder, $"prefs.damaged-{number}.json");
            // A copy is made under the temporary name first, so whatever stands there other than an unfinished copy rules the
            // number out as much as a kept copy does.
            if (isTaken(aside) || copy.isInUse && isTaken(AtomicFile.temporaryOf(aside)) && !DataFile.isPlainFile(AtomicFile.temporaryOf(aside)))
                continue;
            if (copy.isInUse)
                AtomicFile.write(aside, DataFile.read(copy.path));
            else
                DataFile.moveAside(copy.path, aside);
            copy.keptAs(aside);
            return;
        }
    }

    private static bool isTaken(string path) => DataFile.isTaken(path);

    private string? keptCopyOf(string path)
    {
        byte[] content = DataFile.read(path);
        return Directory.EnumerateFiles(folder, "prefs.damaged-*.json").Order(StringComparer.Ordinal).FirstOrDefault(kept =>
            DataFile.isPlainFile(kept) && new FileInfo(kept).Length == content.Length && File.ReadAllBytes(kept).AsSpan().SequenceEqual(content));
    }
}
