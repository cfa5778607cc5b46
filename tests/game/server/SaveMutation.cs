using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// One save with one change made at random from a seed: a number, a type, a shape or a length, in one database's text or
/// in one of the settings beside them. The same seed makes the same change again.
/// </summary>
public sealed class SaveMutation
{
    // Numbers that a save may come to hold: below none, a card or a land that is not there, past what a field can hold,
    // a part where a whole belongs, and past what a float can hold.
    private static readonly string[] m_numbers =
        ["-1", "0", "1", "7", "53", "99", "-2147483649", "2147483648", "9000000000000000000", "-9000000000000000000", "0.5", "1e+39", "-1e+39"];

    private static readonly string[] m_others = ["\"two\"", "\"\"", "{}", "[]", "true", "null", "[1,2]", "{\"m_id\":1}"];

    private SaveMutation(JsonObject save, string key, string description) => (this.save, this.key, this.description) = (save, key, description);

    public JsonObject save { get; }

    /// <summary>The entry of the save that was changed.</summary>
    public string key { get; }

    public string description { get; }

    /// <summary>A member of a record in a database was removed, as a version before it would have left it out.</summary>
    public bool isFieldRemoved { get; private init; }

    public static SaveMutation of(JsonObject save, int seed)
    {
        var random = new Random(seed);
        var copy = save.DeepClone().AsObject();
        string[] keys = [.. copy.Select(entry => entry.Key).Order(StringComparer.Ordinal)];
        string[] databases = [.. keys.Where(key => Enum.TryParse<eVirtualDB>(key, out _))];
        // Most of a save is its databases, so most changes go there.
        string key = random.Next(4) > 0 ? databases[random.Next(databases.Length)] : keys[random.Next(keys.Length)];
        if (!Enum.TryParse<eVirtualDB>(key, out _))
        {
            string replacement = pick(random, random.Next(2) == 0 ? m_numbers : m_others);
            copy[key] = JsonNode.Parse(replacement);
            return new(copy, key, $"{key} = {replacement}");
        }

        var root = JsonNode.Parse(copy[key]!.GetValue<string>())!;
        List<(JsonNode? parent, object step, JsonNode? node)> places = [];
        collect(root, null, "", places);
        var (parent, step, node) = places[random.Next(places.Count)];
        string where = parent == null ? key : $"{key} {node?.GetPath() ?? step.ToString()}";
        string change;
        bool isFieldRemoved = false;
        switch (random.Next(4))
        {
            case 0:
                change = pick(random, m_numbers);
                replace(parent, step, JsonNode.Parse(change), ref root);
                break;
            case 1:
                change = pick(random, m_others);
                replace(parent, step, JsonNode.Parse(change), ref root);
                break;
            case 2 when parent is JsonObject members:
                members.Remove((string)step);
                change = "removed";
                isFieldRemoved = true;
                break;
            case 2 when parent is JsonArray items:
                items.Insert((int)step, node?.DeepClone());
                change = "twice";
                break;
            default:
                change = resize(random, node);
                break;
        }
        copy[key] = root.ToJsonString();
        return new(copy, key, $"{where}: {change}") { isFieldRemoved = isFieldRemoved };
    }

    // The times that the databases hold, each a day in local ticks, or a deadline in local ticks with its universal ticks beside.
    private static readonly (string db, string path)[] m_ticks =
    [
        ("DAILYBONUS", "m_setDayTime"), ("DAILYBONUS", "m_recvRwardTime"), ("DAILYBONUS", "m_buff.m_buffTime"),
        ("PLAY", "m_bonusEventDrawCoolTime"), ("PLAY", "m_bonusEventAdsCoolTime"), ("ADS", "m_dailyStarCoolTime"),
        ("USER", "m_dailyFirstLoginTick"),
    ];

    // The dates beside the databases, written as texts: the day of the last time reward, and moments.
    private static readonly string[] m_dates =
        ["LastConnectDate", "NotificationTimeRewardDate", "NotificationTimeRewardReceiveDate", "AdsIntervalCoolTime_13"];

    /// <summary>Languages whose calendars count other years than the common one.</summary>
    public static readonly string[] otherCalendars = ["th-TH", "fa-IR", "ar-SA"];

    /// <summary>
    /// One time of the save as a clock a year ahead or behind wrote it: a day, a deadline or a date beside the databases. A
    /// time that the save holds as none is one set at <paramref name="now"/> under that clock.
    /// </summary>
    public static SaveMutation ofClock(JsonObject save, int seed, DateTime now)
    {
        var random = new Random(seed);
        var copy = save.DeepClone().AsObject();
        var shift = TimeSpan.FromDays(random.Next(2) == 0 ? 365 : -365);
        int place = random.Next(m_ticks.Length + m_dates.Length);
        if (place < m_ticks.Length)
        {
            var (db, path) = m_ticks[place];
            var root = JsonNode.Parse(copy[db]!.GetValue<string>())!;
            string[] steps = path.Split('.');
            var parent = steps[..^1].Aggregate(root, (node, step) => node[step]!);
            long tick = parent[steps[^1]]!.GetValue<long>();
            var shifted = (tick == 0 ? now : new DateTime(tick)) + shift;
            parent[steps[^1]] = shifted.Ticks;
            // A deadline holds its universal ticks beside the local ones, and that clock wrote both.
            if (parent[$"{steps[^1]}Utc"] != null)
                parent[$"{steps[^1]}Utc"] = Clock.toUtc(shifted).Ticks;
            copy[db] = root.ToJsonString();
            return new(copy, db, $"{db} {path} {shift.Days:+0;-0} days");
        }

        string key = m_dates[place - m_ticks.Length];
        if (key == "NotificationTimeRewardReceiveDate")
        {
            var day = StoredDate.tryRead(copy[key]?.GetValue<string>(), out var stored) ? stored : now.Date;
            copy[key] = StoredDate.write(day + shift);
        }
        else
        {
            var moment = StoredDate.tryReadMoment(copy[key]?.GetValue<string>(), out var stored) ? stored : Clock.toUtc(now);
            copy[key] = StoredDate.writeMoment(moment + shift);
        }

        return new(copy, key, $"{key} {shift.Days:+0;-0} days");
    }

    /// <summary>
    /// One date beside the databases as an earlier version wrote it, in the form and calendar of a language: that of the
    /// language the game is to run under, one of another calendar, or the American form that a backup made elsewhere holds.
    /// </summary>
    public static SaveMutation ofOldDate(JsonObject save, int seed, string[] keys, out CultureInfo culture)
    {
        var random = new Random(seed);
        var copy = save.DeepClone().AsObject();
        string reader = otherCalendars[random.Next(otherCalendars.Length)];
        culture = CultureInfo.GetCultureInfo(reader);
        string[] forms = [reader, .. otherCalendars.Where(name => name != reader), "en-US", "en-GB"];
        var writer = CultureInfo.GetCultureInfo(forms[random.Next(forms.Length)]);
        string key = keys[random.Next(keys.Length)];
        if (!StoredDate.tryRead(copy[key]?.GetValue<string>(), out var date))
            throw new InvalidOperationException($"The save holds no date at {key}.");
        copy[key] = date.ToString(writer);
        return new(copy, key, $"{key} as {writer.Name} writes it, read under {culture.Name}: {copy[key]}");
    }

    /// <summary>
    /// One save with whole numbers spelled as another program may spell them (<c>4.0</c>, <c>1e2</c>, <c>5.5e1</c>,
    /// <c>-0.0</c>), each the same number: a setting, or some or all of the whole numbers of one database. The save is sound.
    /// </summary>
    public static SaveMutation ofSpelling(JsonObject save, int seed)
    {
        var random = new Random(seed);
        var copy = save.DeepClone().AsObject();
        string[] settings = [.. copy.Where(entry => isWhole(entry.Value)).Select(entry => entry.Key).Order(StringComparer.Ordinal)];
        string[] databases = [.. copy.Select(entry => entry.Key).Where(key => Enum.TryParse<eVirtualDB>(key, out _)).Order(StringComparer.Ordinal)];
        if (random.Next(3) == 0)
        {
            string key = settings[random.Next(settings.Length)];
            string spelled = respelled(random, copy[key]!.ToJsonString());
            copy[key] = JsonNode.Parse(spelled);
            return new(copy, key, $"{key} = {spelled}");
        }

        string db = databases[random.Next(databases.Length)];
        var root = JsonNode.Parse(copy[db]!.GetValue<string>())!;
        List<(JsonNode? parent, object step, JsonNode? node)> places = [];
        collect(root, null, "", places);
        var wholes = places.Where(place => place.parent != null && isWhole(place.node)).ToList();
        if (wholes.Count == 0)
            return new(copy, db, $"{db}: no whole number");
        // One number, or each of them.
        bool isEach = random.Next(2) == 0;
        List<string> changes = [];
        foreach (var (parent, step, node) in isEach ? wholes : [wholes[random.Next(wholes.Count)]])
        {
            string spelled = respelled(random, node!.ToJsonString());
            changes.Add($"{node.GetPath()} = {spelled}");
            replace(parent, step, JsonNode.Parse(spelled), ref root);
        }
        copy[db] = root.ToJsonString();
        return new(copy, db, $"{db}: {(isEach ? $"each of {changes.Count}" : changes[0])}");
    }

    private static bool isWhole(JsonNode? node) =>
        node?.GetValueKind() == System.Text.Json.JsonValueKind.Number && node.ToJsonString().All(letter => letter == '-' || char.IsAsciiDigit(letter));

    // The digits of a whole number spelled otherwise: with naughts after a point, with an exponent, or with the point moved.
    private static string respelled(Random random, string digits)
    {
        string sign = digits.StartsWith('-') ? "-" : "", magnitude = digits.TrimStart('-');
        int shift = random.Next(1, magnitude.Length + 1);
        return random.Next(6) switch
        {
            0 => $"{digits}.0",
            1 => $"{digits}.{new string('0', random.Next(1, 4))}",
            2 => $"{digits}{(random.Next(2) == 0 ? "e" : "E")}{(random.Next(2) == 0 ? "+0" : "0")}",
            3 => magnitude == "0" ? $"{digits}.00e-2" : $"{digits}00e-2",
            4 when magnitude == "0" => $"-0.0e{random.Next(5)}",
            // The point moved left and the exponent bringing it back: 55 as 5.5e1, a tick of eighteen digits as 6.38…e17.
            _ => $"{sign}{magnitude[..^shift]}{(magnitude[..^shift] == "" ? "0" : "")}.{magnitude[^shift..]}e{shift}",
        };
    }

    private static void collect(JsonNode? node, JsonNode? parent, object step, List<(JsonNode?, object, JsonNode?)> places)
    {
        places.Add((parent, step, node));
        if (node is JsonObject members)
        {
            foreach (var (name, member) in members)
                collect(member, node, name, places);
        }
        else if (node is JsonArray items)
        {
            for (int i = 0; i < items.Count; i++)
                collect(items[i], node, i, places);
        }
    }

    private static void replace(JsonNode? parent, object step, JsonNode? value, ref JsonNode root)
    {
        if (parent is JsonObject members)
            members[(string)step] = value;
        else if (parent is JsonArray items)
            items[(int)step] = value;
        else
            root = value ?? JsonValue.Create(0);
    }

    // A list cut short or grown by copies of its own items; anything else is made a list of itself.
    private static string resize(Random random, JsonNode? node)
    {
        if (node is not JsonArray items || items.Count == 0)
            return "kept";
        int length = random.Next(items.Count * 2 + 2);
        while (items.Count > length)
            items.RemoveAt(items.Count - 1);
        while (items.Count < length)
            items.Add(items[random.Next(items.Count)]?.DeepClone());
        return $"{length} items";
    }

    private static string pick(Random random, string[] values) => values[random.Next(values.Length)];
}
