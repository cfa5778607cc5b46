using System.Text.Json;

namespace Zemora.Engine;

/// <summary>
/// One copy of the store as a launch finds it on disk: what it holds, which of those values the game cannot read, and where it
/// is kept once it is set aside.
/// </summary>
internal sealed class StoredCopy
{
    // A damaged file can be anything, of any length; the log shows this much of what was wrong with it.
    private const int EXCERPT_LENGTH = 120;

    private StoredCopy(string path, string name)
    {
        this.path = path;
        this.name = name;
    }

    /// <summary>Its name in the data folder as the launch found it.</summary>
    public string name { get; }

    /// <summary>Where it is now: under its own name, or where it is kept aside.</summary>
    public string path { get; private set; }

    /// <summary>What it holds; null when it cannot be read as a whole.</summary>
    public Dictionary<string, object>? values { get; private init; }

    /// <summary>Why it cannot be read as a whole, or the values that cannot be read, for the log.</summary>
    public string damage { get; private init; } = "";

    /// <summary>The keys of the values that the game cannot read.</summary>
    public IReadOnlyList<string> faults { get; private init; } = [];

    /// <summary>The game can start without each of <see cref="faults"/>.</summary>
    public bool isDispensable { get; private init; }

    /// <summary>Its values are in use, less its faults, so it is only copied aside and stays where the next launch reads it.</summary>
    public bool isInUse { get; set; }

    public bool isKeptAside { get; private set; }

    /// <summary>Not a copy at all but what stands under a name that a save writes, where it would be written through or over.</summary>
    public bool isObstacle { get; private init; }

    /// <summary>
    /// What the system said when it would not open or read the copy, as "permission denied": null when it did. Such a copy
    /// is not damaged, since nothing of it was seen, and is never set aside, renamed or written over.
    /// </summary>
    public Exception? refusal { get; private init; }

    /// <summary>Nothing to set aside: a whole copy, or none at all.</summary>
    public bool isWhole => values != null && faults.Count == 0;

    /// <summary>The values it can give, less the faulty ones; null when it gives none.</summary>
    public Dictionary<string, object>? usable => isWhole ? values
        : values != null && isDispensable ? values.Where(entry => !faults.Contains(entry.Key)).ToDictionary()
        : null;

    /// <summary>Null when nothing stands under the path.</summary>
    /// <param name="judge">What the game makes of each value; null takes every value that the store can keep.</param>
    /// <param name="fits">Whether the store can write the value back as it was read.</param>
    public static StoredCopy? read(string path, Func<string, object?, eStoredValue>? judge, Func<string, object, bool> fits)
    {
        var copy = new StoredCopy(path, Path.GetFileName(path));
        switch (DataFile.standingAt(path))
        {
            case eStanding.Nothing: return null;
            case eStanding.Link: return copy.withDamage("it is a link, not a saved game of the game's own");
            case eStanding.Folder: return copy.withDamage("it is a folder, not a saved game");
            case eStanding.Pipe: return copy.withDamage("it is a pipe, not a saved game");
            case eStanding.Other: return copy.withDamage("it is not a plain file, nor a saved game");
        }

        byte[] content;
        try
        {
            content = DataFile.read(path);
        }
        catch (Exception e) when (AtomicFile.isFileError(e))
        {
            return new StoredCopy(path, copy.name) { refusal = e, damage = DataFile.reasonOf(e) };
        }

        Dictionary<string, object> values = [];
        try
        {
            // Read as a text, as the store always read it: a mark of its encoding before it, or a byte that is no character,
            // changes nothing of what it holds.
            using var document = JsonDocument.Parse(new StreamReader(new MemoryStream(content)).ReadToEnd());
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A value of a kind that the store never writes is kept as it was found, for the judge to weigh as a
                // fault of its own key rather than of the whole copy.
                values[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    // A whole number is one however it is spelled (4.0, 1e2), as the store's reader of records takes it.
                    JsonValueKind.Number => WholeNumber.tryRead(entry.Value, out var whole) && WholeNumber.asKind(whole, typeof(int)) is int count
                        ? count : (object)entry.Value.GetSingle(),
                    _ => entry.Value.Clone(),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return copy.withDamage(e.Message);
        }

        // A value that the store cannot write back as it was read (a number beyond what a float holds, a flag or a list) is
        // damage too, and never reaches a write. The game may still do without it, as without any value it judges so.
        var judged = values.Select(entry => (entry.Key, kind: judgeOf(entry.Key, entry.Value)))
            .Where(each => each.kind != eStoredValue.Readable).ToList();
        string[] faults = [.. judged.Select(each => each.Key)];

        eStoredValue judgeOf(string key, object value)
        {
            var kind = judge?.Invoke(key, value) ?? eStoredValue.Readable;
            return kind == eStoredValue.Readable && !fits(key, value) ? eStoredValue.Unreadable : kind;
        }
        return new StoredCopy(path, copy.name)
        {
            values = values,
            faults = faults,
            isDispensable = judged.TrueForAll(each => each.kind == eStoredValue.Dispensable),
            damage = faults.Length == 0 ? "" : $"{string.Join(", ", faults)} cannot be read",
        };
    }

    /// <summary>
    /// This copy, with each value that it lost while the older copy holds it readable as a fault of its own, as the judge
    /// weighs that loss: a value is lost when its key is gone or holds an empty text. What no copy holds is new.
    /// </summary>
    public StoredCopy lessWhatIsLostFrom(StoredCopy older, Func<string, object?, eStoredValue>? judge)
    {
        if (values == null || older.values == null || judge == null)
            return this;
        var lost = older.values.Where(entry => entry.Value is not "" && !older.faults.Contains(entry.Key) && values.GetValueOrDefault(entry.Key) is null or "")
            .Select(entry => (entry.Key, kind: judge(entry.Key, null))).Where(each => each.kind != eStoredValue.Readable).ToList();
        if (lost.Count == 0)
            return this;
        string lostDamage = $"{string.Join(", ", lost.Select(each => each.Key))} lost, which {older.name} holds";
        return new StoredCopy(path, name)
        {
            values = values,
            faults = [.. faults, .. lost.Select(each => each.Key)],
            isDispensable = isDispensable && lost.TrueForAll(each => each.kind == eStoredValue.Dispensable),
            damage = faults.Count == 0 ? lostDamage : $"{damage}; {lostDamage}",
        };
    }

    /// <summary>What stands at <paramref name="path"/>, which is not a plain file of the game's own.</summary>
    public static StoredCopy inTheWay(string path, eStanding standing) => new(path, Path.GetFileName(path))
    {
        isObstacle = true,
        damage = DataFile.describe(standing),
    };

    /// <summary>What the log says of its damage: never more than a short excerpt of what the file held.</summary>
    public string damageExcerpt => Excerpt.of(damage, EXCERPT_LENGTH);

    /// <summary>Notes that the copy is kept at <paramref name="aside"/> from now on.</summary>
    public void keptAs(string aside)
    {
        path = aside;
        isKeptAside = true;
    }

    private StoredCopy withDamage(string why) => new(path, name) { damage = why };
}
