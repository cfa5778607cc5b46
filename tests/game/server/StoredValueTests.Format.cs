using System.Text.Json.Nodes;

namespace Game.Tests;

// Saves of other versions of the game, and a newest copy that lost a database: what the player had is what the player has.
public sealed partial class StoredValueTests
{
    // A version before the field was added, in both copies: the field reads as its default and nothing is set aside.
    [Theory]
    [InlineData("USER", "m_isShowReview", "false")]
    [InlineData("PLAY", "m_bonusEventAdsCoolTime", "0")]
    [InlineData("ADS", "m_isActiveDailyDrawCard", "true")]
    // A version before card backs: the database is given its default back as it is read.
    [InlineData("CARD", "m_cardBack", "{\"m_cardBackIds\":[1],\"m_selectCardBackId\":1}")]
    public void aFieldThatTheWritingVersionDidNotHaveReadsAsItsDefault(string db, string path, string expected)
    {
        var save = playedSave();
        var older = save.DeepClone().AsObject();
        older[db] = removed(older[db]!.GetValue<string>(), path);

        launchOn(older, older: marked(older));

        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        Assert.Equal(0, Prefs.getInt("marker"));
        Assert.Equal(expected, valueAt(Prefs.getString(db), path));
    }

    // A later version's field in a database, in a record of its list, a database and a setting of its own: each is there
    // after a launch and a save, and after the next launch too.
    [Theory]
    [InlineData("USER", "", "m_newCounter", "5")]
    [InlineData("ITEM", "m_items.m_items.0", "m_expiry", "{\"m_ticks\": 638000000000000001, \"m_kinds\": [1, 2]}")]
    [InlineData("LAND", "m_lands.m_lands.0", "m_weather", "\"rain\"")]
    [InlineData("DAILYBONUS", "m_buff", "m_stack", "2")]
    public void aFieldThatThisVersionDoesNotKnowIsKeptAndWrittenBack(string db, string path, string field, string value)
    {
        var save = playedSave();
        var later = save.DeepClone().AsObject();
        later[db] = added(later[db]!.GetValue<string>(), path, field, value);
        later["QUEST"] = "{\"m_step\": 3}";
        later["QuestSound"] = 1;

        launchOn(later, older: null);
        Assert.Empty(Prefs.opening.damaged);
        PlayerPrefsManager.instance.incAppRunCount();
        game.relaunch();
        game.relaunch();

        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, NEWEST)))!;
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(value), at(JsonNode.Parse(stored[db]!.GetValue<string>())!, path)[field]),
            $"{db} holds {stored[db]}");
        Assert.Equal(("{\"m_step\": 3}", 1), (stored["QUEST"]!.GetValue<string>(), stored["QuestSound"]!.GetValue<int>()));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
    }

    // The first two are the case as it was found: the items gone from the newest copy, which the older one holds.
    [Theory]
    [InlineData("ITEM", false)]
    [InlineData("ITEM", true)]
    [InlineData("LAND", false)]
    [InlineData("MISSION", true)]
    [InlineData("SOLITAIRE", false)]
    public void aDatabaseLostFromTheNewestCopyIsTakenFromTheOlderWhichStays(string db, bool isEmptied)
    {
        var save = playedSave();
        var newest = save.DeepClone().AsObject();
        if (isEmptied)
            newest[db] = "";
        else
            newest.Remove(db);

        launchOn(newest, older: marked(save));

        Assert.True(Prefs.opening.isOlderCopy);
        Assert.Equal([Path.Combine(folder, "prefs.damaged-1.json")], Prefs.opening.damaged);
        Assert.Equal(StringHelper.get(eString.SavedGameOlderCopy, "~/d", "prefs.damaged-1.json"), SavedGameNotice.bodyOf(Prefs.opening, "~/d").body);
        Assert.Equal(save[db]!.GetValue<string>(), Prefs.getString(db));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        // A run's saves leave the older copy as it was until the next launch, and that launch finds a whole copy.
        PlayerPrefsManager.instance.incAppRunCount();
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal(save[db]!.GetValue<string>(), Prefs.getString(db));
    }

    // What no copy holds is a database that this version adds: it begins afresh, and nothing else is touched.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aDatabaseThatNoCopyHoldsIsNew(bool isEmptied)
    {
        var save = playedSave();
        var older = save.DeepClone().AsObject();
        if (isEmptied)
            older["CATALOG"] = "";
        else
            older.Remove("CATALOG");

        launchOn(older, older: marked(older));

        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal(0, game.db<VirtualCatalogDB>().cumulativePoint);
        Assert.Equal(save["LAND"]!.GetValue<string>(), Prefs.getString(nameof(eVirtualDB.LAND)));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
    }

    // The case as it was found: settings and counts spelled as a whole number with a point or an exponent are what they say,
    // and the newest copy is used as it stands, not set aside for the older one of fewer stars and hearts.
    [Fact]
    public void aWholeNumberSpelledWithAPointOrAnExponentIsThatNumber()
    {
        var save = playedSave();
        var spelled = save.DeepClone().AsObject();
        spelled["Hand"] = JsonNode.Parse("1.0");
        spelled["AppRunCount"] = JsonNode.Parse("4.0");
        spelled["PlayTime"] = JsonNode.Parse("1e2");
        var items = JsonNode.Parse(spelled["ITEM"]!.GetValue<string>())!;
        foreach (var item in items["m_items"]!["m_items"]!.AsArray())
            item!["m_count"] = JsonNode.Parse($"{item["m_count"]!.GetValue<long>()}.0");
        spelled["ITEM"] = items.ToJsonString();

        launchOn(spelled, older: marked(save));

        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal((0, 1, 4, 100), (Prefs.getInt("marker"), Prefs.getInt("Hand"), Prefs.getInt("AppRunCount"), Prefs.getInt("PlayTime")));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        PlayerPrefsManager.instance.incAppRunCount();
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
        Assert.Equal((5, 100), (Prefs.getInt("AppRunCount"), Prefs.getInt("PlayTime")));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
    }

    /// <summary>
    /// Saves made by playing, each with a setting or some of the whole numbers of a database spelled as another program may
    /// spell them, beside a good older copy. Each is sound: nothing is set aside, the newest copy is used, and every value
    /// reads as what it was. A failure names its seed.
    /// </summary>
    [Fact]
    public void aSeriesOfSavesWithWholeNumbersSpelledOtherwiseKeepsEveryValue()
    {
        const int FIRST_SEED = 50001, COUNT = 120;
        var save = playedSave();
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var mutation = SaveMutation.ofSpelling(save, seed);
            try
            {
                Dictionary<string, object> values = [];
                launchOn(mutation.save, marked(save), opened: () => values = Prefs.keys.ToDictionary(key => key, value));
                Assert.Empty(Prefs.opening.damaged);
                Assert.Equal(save.Select(entry => entry.Key).Order(), values.Keys.Order());
                foreach (var (key, stored) in save)
                {
                    if (Enum.TryParse<eVirtualDB>(key, out _))
                        Assert.Equal(Json.write(Json.read(stored!.GetValue<string>(), dbType(key))), Json.write(Json.read((string)values[key], dbType(key))));
                    else
                        Assert.True(text(stored).Equals(values[key]), $"{key} holds {values[key]} in place of {stored}");
                }
                Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
                playOn();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Saves made by playing, each as another version of the game may write it, or with a database lost from a copy. A field
    /// that a version did not have yet reads as its default, and one that held its default is never damage; one that this
    /// version does not know is there after the launch has written the database again; a database lost from the newest copy
    /// is the older copy's, which stays as it was, and one that no copy holds is new. A failure names its seed.
    /// </summary>
    [Fact]
    public void aSeriesOfSavesOfOtherVersionsKeepsWhatThePlayerHad()
    {
        const int FIRST_SEED = 40001, COUNT = 240;
        var save = playedSave();
        var told = game.host.failsOn;
        game.host.failsOn = entry => told(entry) && !entry.message.EndsWith("is not found", StringComparison.Ordinal);
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var mutation = FormatMutation.of(save, marked(save), seed);
            try
            {
                Dictionary<string, object> values = [];
                launchOn(mutation.newest, mutation.older, opened: () => values = Prefs.keys.ToDictionary(key => key, value));
                checkOpening(mutation, save, values);
                if (!Prefs.opening.isNoneReadable)
                    playOn();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}, {(mutation.older == null ? "no" : "an")} older copy: {e.Message}", e);
            }
        }
    }

    private void checkOpening(FormatMutation mutation, JsonObject save, Dictionary<string, object> values)
    {
        var opening = Prefs.opening;
        switch (mutation.change)
        {
            case FormatMutation.eChange.DatabaseLost when mutation.loser == FormatMutation.eCopy.Newest:
                Assert.True(opening.isOlderCopy);
                Assert.Equal([Path.Combine(folder, "prefs.damaged-1.json")], opening.damaged);
                assertHolds(mutation.older!, values);
                // The older copy is not rotated away by the saves of a run that began from it.
                game.relaunch();
                var older = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, OLDER)))!;
                Assert.Equal((1, save[mutation.key]!.GetValue<string>()), (older["marker"]!.GetValue<int>(), older[mutation.key]!.GetValue<string>()));
                Assert.Empty(Prefs.opening.damaged);
                break;
            case FormatMutation.eChange.DatabaseLost when mutation.loser == FormatMutation.eCopy.Older:
                Assert.Empty(opening.damaged);
                assertHolds(mutation.newest, values);
                break;
            case FormatMutation.eChange.DatabaseLost:
                // No copy holds it: it begins afresh, and every other value is as it was.
                Assert.Empty(opening.damaged);
                var rest = mutation.newest.DeepClone().AsObject();
                rest.Remove(mutation.key);
                values.Remove(mutation.key);
                assertHolds(rest, values);
                Assert.NotEqual("", Prefs.getString(mutation.key));
                break;
            case FormatMutation.eChange.FieldAdded:
                Assert.Empty(opening.damaged);
                assertHolds(mutation.newest, values);
                var (name, value) = mutation.added;
                Assert.True(holds(JsonNode.Parse(Prefs.getString(mutation.key)), name, JsonNode.Parse(value)), $"{mutation.key} lost {name}: {Prefs.getString(mutation.key)}");
                break;
            default:
                if (opening.damaged.Count == 0)
                {
                    assertHolds(mutation.newest, values);
                    break;
                }
                // Both copies lack it alike, so only the deal can be left out, and anything else ends the game.
                assertNoDefaultRemoved(mutation.key, save, mutation.newest);
                Assert.Equal(mutation.key == nameof(eVirtualDB.SOLITAIRE), !opening.isNoneReadable);
                break;
        }
    }

    /// <summary>
    /// Damage only where a removed field's default is what the handlers cannot do with, or where the database is left with no
    /// field at all, which no version writes: a field that held its default is one that a version before it left out.
    /// </summary>
    private static void assertNoDefaultRemoved(string key, JsonObject save, JsonObject removed)
    {
        var type = dbType(key);
        string text = removed[key]!.GetValue<string>();
        bool isAsBefore = Json.write(Json.read(save[key]!.GetValue<string>(), type)) == Json.write(Json.read(text, type));
        Assert.False(isAsBefore && JsonNode.Parse(text) is not JsonObject { Count: 0 }, $"{key} lost a field that held its default, and was taken as damage");
    }

    private static Type dbType(string key) => typeof(IGameDB).Assembly.GetTypes().Single(type =>
        !type.IsInterface && type.IsAssignableTo(typeof(IGameDB)) && type.GetProperty("key")!.GetValue(null)!.ToString() == key);

    // Whether a member of that name and value is anywhere in the text.
    private static bool holds(JsonNode? node, string name, JsonNode? value) => node switch
    {
        JsonObject members => members.Any(member => member.Key == name && JsonNode.DeepEquals(member.Value, value) || holds(member.Value, name, value)),
        JsonArray items => items.Any(item => holds(item, name, value)),
        _ => false,
    };

    private static JsonNode at(JsonNode root, string path) =>
        path == "" ? root : path.Split('.').Aggregate(root, (node, step) => int.TryParse(step, out int i) ? node[i]! : node[step]!);

    private static string removed(string text, string path)
    {
        var root = JsonNode.Parse(text)!;
        int dot = path.LastIndexOf('.');
        at(root, dot < 0 ? "" : path[..dot]).AsObject().Remove(path[(dot + 1)..]);
        return root.ToJsonString();
    }

    private static string added(string text, string path, string field, string value)
    {
        var root = JsonNode.Parse(text)!;
        at(root, path)[field] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    private static string? valueAt(string text, string path) => at(JsonNode.Parse(text)!, path).ToJsonString();
}
