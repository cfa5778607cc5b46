using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// One save as another version of the game may write it, made at random from a seed: a field of a database that the
/// writing version did not have yet, one that this version does not know, or a database that one copy or both lost. The
/// same seed makes the same save again.
/// </summary>
public sealed class FormatMutation
{
    public enum eChange
    {
        /// <summary>A version before the field: both copies lack it.</summary>
        FieldRemoved,

        /// <summary>A later version's field, in the newest copy.</summary>
        FieldAdded,

        /// <summary>A database removed, or its text emptied, in the newest copy, the older one or both.</summary>
        DatabaseLost,
    }

    public enum eCopy
    {
        Newest,
        Older,
        Both,
    }

    // What a later version may keep in a field of its own.
    private static readonly string[] m_laterValues = ["5", "-1", "9000000000000000001", "2.5", "\"rain\"", "true", "null", "[]", "[1, {\"m_id\": 2}]", "{\"m_ticks\": 1}"];

    private FormatMutation(eChange change, string key, JsonObject newest, JsonObject? older, string description)
    {
        (this.change, this.key, this.newest, this.older, this.description) = (change, key, newest, older, description);
    }

    public eChange change { get; }

    /// <summary>The database that was changed.</summary>
    public string key { get; }

    public JsonObject newest { get; }

    /// <summary>The older copy beside it; none when there is none.</summary>
    public JsonObject? older { get; }

    /// <summary>Which copy lost the database.</summary>
    public eCopy loser { get; private init; }

    /// <summary>The field added, by its name, and its value as JSON.</summary>
    public (string name, string value) added { get; private init; }

    public string description { get; }

    /// <param name="older">The good older copy of <paramref name="save"/>, told apart from it by a marker.</param>
    public static FormatMutation of(JsonObject save, JsonObject older, int seed)
    {
        var random = new Random(seed);
        var copy = save.DeepClone().AsObject();
        string[] databases = [.. copy.Select(entry => entry.Key).Where(key => Enum.TryParse<eVirtualDB>(key, out _)).Order(StringComparer.Ordinal)];
        string key = databases[random.Next(databases.Length)];
        var change = (eChange)random.Next(3);
        if (change == eChange.DatabaseLost)
        {
            var loser = (eCopy)random.Next(3);
            bool isEmptied = random.Next(2) == 0;
            var lostOlder = older.DeepClone().AsObject();
            if (loser != eCopy.Older)
                lose(copy, key, isEmptied);
            if (loser != eCopy.Newest)
                lose(lostOlder, key, isEmptied);
            return new(change, key, copy, lostOlder, $"{key} {(isEmptied ? "emptied" : "removed")} in {loser}") { loser = loser };
        }

        var root = JsonNode.Parse(copy[key]!.GetValue<string>())!.AsObject();
        List<JsonObject> records = [];
        collect(root, records);
        // Half of the time in the database's own record, which is where a field of a new version most often goes.
        var record = random.Next(2) == 0 ? root : records[random.Next(records.Count)];
        string where = record == root ? key : $"{key} {record.GetPath()}";
        if (change == eChange.FieldAdded)
        {
            string name = $"m_later{seed}", value = m_laterValues[random.Next(m_laterValues.Length)];
            record[name] = JsonNode.Parse(value);
            copy[key] = root.ToJsonString();
            return new(change, key, copy, random.Next(2) == 0 ? older : null, $"{where}: {name} = {value} added") { added = (name, value) };
        }

        if (record.Count == 0)
            return new(change, key, copy, null, $"{where}: nothing to remove");
        string field = record.ElementAt(random.Next(record.Count)).Key;
        record.Remove(field);
        copy[key] = root.ToJsonString();
        // Both copies were written by the version before the field; the older one is told apart by its marker alone.
        var before = copy.DeepClone().AsObject();
        before["marker"] = older["marker"]?.DeepClone();
        return new(change, key, copy, random.Next(2) == 0 ? before : null, $"{where}: {field} removed");
    }

    private static void lose(JsonObject save, string key, bool isEmptied)
    {
        if (isEmptied)
            save[key] = "";
        else
            save.Remove(key);
    }

    private static void collect(JsonNode? node, List<JsonObject> records)
    {
        if (node is JsonObject members)
        {
            records.Add(members);
            foreach (var (_, member) in members)
                collect(member, records);
        }
        else if (node is JsonArray items)
        {
            foreach (var item in items)
                collect(item, records);
        }
    }
}
