using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A save that parses but holds what the game cannot use is damaged as a torn one is: the older copy is used, or only the
/// deal or a setting is left out, and the player is told. Every save here is one made by playing.
/// </summary>
public sealed partial class StoredValueTests : ServerTest
{
    private const string NEWEST = "prefs.json";
    private const string OLDER = "prefs.last.json";
    private const int HEARTS = 7;
    private const int STARS = 20;

    public StoredValueTests() => game.host.failsOn = entry => entry.channel is eLogChannel.Exception or eLogChannel.Assertion
        || (entry.channel == eLogChannel.Error && !isTold(entry.message));

    private string folder => game.host.dataFolder;

    // A value is given as JSON; a path names members by dots and list items by their index, and "" is the database's text.
    [Theory]
    [InlineData("ITEM", "", "{}")]
    [InlineData("ITEM", "m_items.m_items", "[]")]
    [InlineData("ITEM", "m_items.m_items.0.m_count", "-3")]
    [InlineData("ITEM", "m_items.m_items.0.m_id", "0")]
    [InlineData("ITEM", "m_items.m_items.0.m_id", "9")]
    [InlineData("USER", "", "{}")]
    [InlineData("USER", "m_dailyFirstLoginTick", "-5")]
    [InlineData("USER", "m_dailyFirstLoginTick", "9000000000000000000")]
    [InlineData("LAND", "m_lands.m_playLandId", "99")]
    [InlineData("LAND", "m_lands.m_lands", "[]")]
    [InlineData("CARD", "m_selectPackId", "7")]
    [InlineData("CARD", "m_cardPacks.0.m_cards", "[true, false]")]
    [InlineData("CARD", "m_cardBack.m_selectCardBackId", "40")]
    [InlineData("MISSION", "m_missions.m_missions", "[]")]
    [InlineData("MISSION", "m_missions.m_missions.0.m_mainType", "77")]
    [InlineData("STATISTICS", "m_statistics.m_totalWin", "-1")]
    [InlineData("DAILYBONUS", "m_buff.m_buffTime", "9000000000000000000")]
    [InlineData("DAILYBONUS", "m_setDayTime", "9000000000000000000")]
    [InlineData("STATISTICS", "m_statistics.m_fastestWinTime", "-1")]
    [InlineData("PLAY", "m_completeStarPoint", "-1")]
    [InlineData("ADS", "m_dailyStarCoolTime", "-1")]
    [InlineData("CATALOG", "m_cumulativePoint", "-1")]
    [InlineData("LANDOBJECT", "m_playingLandObjectIds", "[0]")]
    // Rows that the game's tables do not have.
    [InlineData("LANDOBJECT", "m_playingLandObjectIds", "[1, 2]")]
    [InlineData("LAND", "m_lands.m_lands.0.m_lastLandObjectId", "7")]
    [InlineData("LAND", "m_lands.m_lands.0.m_lastLandObjectId", "201")]
    [InlineData("CARD", "m_cardBack.m_cardBackIds", "[1, 40]")]
    [InlineData("SOLITAIRE", "m_solitaire.m_autoTanProbability", "1e39")]
    // A fraction where a whole number is kept, which no rounding makes one, and a whole number past its kind.
    [InlineData("ITEM", "m_items.m_items.0.m_count", "5.5")]
    [InlineData("STATISTICS", "m_statistics.m_totalWin", "2.5e0")]
    [InlineData("USER", "m_dailyFirstLoginTick", "638000000000000001.5")]
    [InlineData("STATISTICS", "m_statistics.m_totalWin", "2147483648.0")]
    public void aDatabaseThatDoesNotHoldWhatItMustIsDamagedAndTheOlderCopyIsUsed(string db, string path, string value)
    {
        var save = playedSave();
        var damaged = save.DeepClone().AsObject();
        damaged[db] = edited(damaged[db]!.GetValue<string>(), path, value);

        launchOn(damaged, older: marked(save));

        Assert.True(Prefs.opening.isOlderCopy);
        Assert.Equal([Path.Combine(folder, "prefs.damaged-1.json")], Prefs.opening.damaged);
        Assert.Equal(1, Prefs.getInt("marker"));
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        Assert.Equal(StringHelper.get(eString.SavedGameOlderCopy, "~/d", "prefs.damaged-1.json"), SavedGameNotice.bodyOf(Prefs.opening, "~/d").body);
    }

    [Theory]
    [InlineData("an eighth pile")]
    [InlineData("card id 99")]
    [InlineData("card id 0")]
    [InlineData("no foundation piles")]
    [InlineData("a card twice")]
    [InlineData("a card missing")]
    [InlineData("a drawn card in the stock too")]
    [InlineData("a fan card never drawn")]
    [InlineData("a short saved order")]
    [InlineData("a waste without its stock")]
    public void aDealThatTheTableCannotHoldIsLostAndTheRestOfTheProfileKept(string fault)
    {
        var save = playedSave();
        var damaged = save.DeepClone().AsObject();
        var deal = JsonNode.Parse(damaged["SOLITAIRE"]!.GetValue<string>())!["m_solitaire"]!;
        var (tableau, waste) = (deal["m_tableau"]!, deal["m_waste"]!);
        int top = tableau["m_decks"]![6]!["m_cardIds"]!.AsArray()[^1]!.GetValue<int>();
        int stocked = waste["m_decks"]![0]!["m_cardIds"]![0]!.GetValue<int>();
        switch (fault)
        {
            case "an eighth pile": tableau["m_decks"]!.AsArray().Add(new JsonObject { ["m_cardIds"] = new JsonArray() }); break;
            case "card id 99": renumber(tableau, top, 99); break;
            case "card id 0": renumber(tableau, top, 0); break;
            case "no foundation piles": deal["m_foundation"]!["m_decks"] = new JsonArray(); break;
            case "a card twice": renumber(tableau, top, stocked); break;
            case "a card missing":
                tableau["m_decks"]![6]!["m_cardIds"]!.AsArray().RemoveAt(6);
                tableau["m_cards"]!.AsArray().Remove(tableau["m_cards"]!.AsArray().First(card => card!["m_id"]!.GetValue<int>() == top));
                break;
            case "a drawn card in the stock too": waste["m_movingCards"]!.AsArray().Add(stocked); break;
            case "a fan card never drawn": waste["m_currentOpenCardIds"]!.AsArray().Add(stocked); break;
            case "a short saved order": deal["m_settingCard"]!["m_cardIds"]!.AsArray().RemoveAt(0); break;
            case "a waste without its stock": waste["m_decks"] = new JsonArray(); break;
        }
        damaged["SOLITAIRE"] = deal.Root.ToJsonString();

        launchOn(damaged, older: null);

        Assert.Equal([nameof(eVirtualDB.SOLITAIRE)], Prefs.opening.lostKeys);
        Assert.False(game.send<S2C_IsSettingCard>(new C2S_IsSettingCard()).isSettingCard);
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        Assert.Equal(save["STATISTICS"]!.GetValue<string>(), Prefs.getString(nameof(eVirtualDB.STATISTICS)));
        Assert.Equal(StringHelper.get(eString.SavedGameDealLost, "~/d", "prefs.damaged-1.json"), SavedGameNotice.bodyOf(Prefs.opening, "~/d").body);
        // What is kept writes again with the launch's own changes, and the next launch finds it whole.
        PlayerPrefsManager.instance.incAppRunCount();
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
    }

    // The issue's own case is the first: a number too large for a float, which could not be written again.
    [Theory]
    [InlineData("DayNightTime", "1e+39")]
    [InlineData("DayNightTime", "-4")]
    [InlineData("Hand", "1e+39")]
    [InlineData("Hand", "\"left\"")]
    [InlineData("Hand", "5")]
    [InlineData("Hand", "0.5")]
    // A fraction, or a number past an int, where a whole number is kept, however it is spelled.
    [InlineData("Hand", "1.5")]
    [InlineData("AppRunCount", "4.5")]
    [InlineData("PlayTime", "1e-1")]
    [InlineData("AppRunCount", "2.147483648e9")]
    [InlineData("Bgm", "\"on\"")]
    [InlineData("PlayTime", "-30")]
    [InlineData("LastConnectDate", "12")]
    [InlineData("BgColorSliderValue_x", "3.5")]
    [InlineData("AdsIntervalCount_1", "-2")]
    [InlineData("appversion1234", "-1e+39")]
    // Kinds that the store never writes, of a setting and of a key that is none of the game's.
    [InlineData("Hand", "true")]
    [InlineData("DayNightTime", "null")]
    [InlineData("Bgm", "[1]")]
    [InlineData("appversion1234", "{}")]
    public void aSettingThatDoesNotFitItsKeyIsDamage(string key, string value)
    {
        var save = playedSave();
        var damaged = save.DeepClone().AsObject();
        damaged[key] = JsonNode.Parse(value);

        // With a good older copy, that copy is used whole.
        launchOn(damaged, older: marked(save));
        Assert.True(Prefs.opening.isOlderCopy);
        Assert.Equal(1, Prefs.getInt("marker"));
        Assert.Equal(save.ContainsKey(key), Prefs.hasKey(key));

        // Without one, only the setting is left out, and what is kept writes again.
        launchOn(damaged, older: null);
        Assert.Equal([key], Prefs.opening.lostKeys);
        Assert.Equal((HEARTS, STARS), (game.count(eItem.Heart), game.stars));
        Assert.Equal(StringHelper.get(eString.SavedGameSettingsLost, "~/d", "prefs.damaged-1.json"), SavedGameNotice.bodyOf(Prefs.opening, "~/d").body);
        PlayerPrefsManager.instance.incAppRunCount();
        game.relaunch();
        Assert.Empty(Prefs.opening.damaged);
    }

    // A setting lost beside the deal, or out of the older copy that is used, is told as well: the player would otherwise find
    // it back at its default with no word.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aSettingLostWithTheDealOrOutOfTheOlderCopyIsToldToo(bool isOlderCopy)
    {
        var save = playedSave();
        var damaged = save.DeepClone().AsObject();
        JsonObject? older = null;
        if (isOlderCopy)
        {
            damaged["ITEM"] = "{}";
            older = marked(save);
            older["Hand"] = "left";
        }
        else
        {
            damaged["SOLITAIRE"] = "{\"m_solitaire\": {\"m_tableau\": 7}}";
            damaged["Hand"] = "left";
        }

        launchOn(damaged, older);

        Assert.Equal(isOlderCopy, Prefs.opening.isOlderCopy);
        Assert.Contains("Hand", Prefs.opening.lostKeys);
        string body = SavedGameNotice.bodyOf(Prefs.opening, "~/d").body;
        Assert.StartsWith(StringHelper.get(isOlderCopy ? eString.SavedGameOlderCopyLoaded : eString.SavedGameDealLostLoaded) + "\n" +
            StringHelper.get(eString.SavedGameSettingsLostToo) + "\n", body);
        Assert.Contains("prefs.damaged-1.json", body);
    }

    /// <summary>
    /// A few hundred saves made by playing, each with one number, type, shape or length changed at random. Whatever the
    /// change, the launch does not throw and plays on; what it set aside it tells; and it keeps every untouched database and,
    /// when there is one, the good older copy. A failure names its seed, from which the same save is made again.
    /// </summary>
    [Fact]
    public void aSeriesOfMutatedSavesNeverThrowsTellsWhatItSetAsideAndKeepsTheRest()
    {
        const int FIRST_SEED = 1, COUNT = 300;
        var save = playedSave();
        // An id that no row of its table has is told in the log and read as none; the tables are read after the store.
        var told = game.host.failsOn;
        game.host.failsOn = entry => told(entry) && !entry.message.EndsWith("is not found", StringComparison.Ordinal);
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var mutation = SaveMutation.of(save, seed);
            var older = seed % 2 == 0 ? marked(save) : null;
            try
            {
                Dictionary<string, object> values = [];
                launchOn(mutation.save, older, opened: () => values = Prefs.keys.ToDictionary(key => key, value));
                checkOpening(mutation, save, older, values);
                if (!Prefs.opening.isNoneReadable)
                    playOn();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}, {(older == null ? "no" : "a good")} older copy: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Saves made by playing, each with one of its times as a clock a year ahead or behind wrote it. Such a save is sound:
    /// nothing is set aside, no timer then runs longer than its own length, and the bonus week moves on with the next day.
    /// </summary>
    [Fact]
    public void aSeriesOfSavesWrittenUnderAClockAYearOffKeepsEveryTimerWithinItsLengthAndTheWeekGoing()
    {
        const int FIRST_SEED = 40001, COUNT = 60;
        var save = playedSave();
        var longestBuff = GameTableManager.instance.table<DailyBonusTable>(eTable.DailyBonus).getLongestBuff();
        var drawPause = TimeSpan.FromSeconds(row<BonusEventRow>(eTable.BonusEvent).coolTime);
        var starPause = TimeSpan.FromSeconds(row<DailyStarAdsRow>(eTable.DailyStarAds).coolTime);
        var saved = game.host.now;
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            game.host.now = saved;
            var mutation = SaveMutation.ofClock(save, seed, saved);
            try
            {
                launchOn(mutation.save, older: null);
                Assert.Empty(Prefs.opening.damaged);

                var now = game.host.now;
                var listed = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
                assertWithin(listed.buff.buffTime, now + longestBuff, "the buff");
                assertWithin(game.send<S2C_BonusEventCoolTime>(new C2S_BonusEventCoolTime()).drawCoolTime, now + drawPause, "the free draw");
                assertWithin(game.db<VirtualPlayDB>().bonusEventAdsCoolTime, now.Date.AddDays(1), "the advertisement's draw");
                assertWithin(game.send<S2C_DailyStarShowCount>(new C2S_DailyStarShowCount()).coolTime, now + starPause, "the free stars");

                game.send(new C2S_DailyBonusReward());
                game.relaunch(TimeSpan.FromDays(1));
                Assert.Equal(listed.today % 7 + 1, game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).today);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed}, {mutation.description}: {e.Message}", e);
            }
        }

        static void assertWithin(long deadline, DateTime latest, string timer) =>
            Assert.True(deadline <= latest.Ticks, $"{timer} runs until {new DateTime(deadline)}, past {latest}");
    }

    /// <summary>
    /// Saves made by playing, of which the system will not open the newest copy, the older or both, as when they belong to
    /// another owner or a mode shuts the player out, or the disk fails; the other copy may be damaged too. Whatever opens is
    /// used, each copy that does not is named with the system's reason, and no such copy is ever renamed, set aside or
    /// written over: with nothing to go on from, the game ends and changes no file at all.
    /// </summary>
    [Fact]
    public void aSeriesOfSavesThatWillNotOpenLeavesThemAsTheyAreAndTellsEach()
    {
        const int FIRST_SEED = 40001, COUNT = 120;
        var save = playedSave();
        var told = game.host.failsOn;
        game.host.failsOn = entry => told(entry) && !entry.message.EndsWith("is not found", StringComparison.Ordinal);
        for (int seed = FIRST_SEED; seed < FIRST_SEED + COUNT; seed++)
        {
            var random = new Random(seed);
            string[] refused = random.Next(3) switch { 0 => [NEWEST], 1 => [OLDER], _ => [NEWEST, OLDER] };
            bool isDenied = random.Next(2) == 0;
            // The copy that opens may itself be damaged, or the older one missing.
            var newest = random.Next(3) == 0 ? SaveMutation.of(save, seed).save : save;
            var older = random.Next(4) switch { 0 => null, 1 => SaveMutation.of(marked(save), seed + COUNT).save, _ => marked(save) };
            string description = $"Seed {seed}: {string.Join(" and ", refused)} {(isDenied ? "denied" : "failing")}, "
                + $"{(newest == save ? "a good" : "a mutated")} newest, {(older == null ? "no" : older.ContainsKey("marker") && older.Count == save.Count + 1 ? "a good" : "a mutated")} older";
            try
            {
                Dictionary<string, string> shut = [];
                Dictionary<string, object> values = [];
                launchOn(newest, older, whileShut: () =>
                {
                    GameDriver.refuseOpening(folder, isDenied, refused);
                    shut = refusedFiles(refused);
                }, opened: () => values = Prefs.keys.ToDictionary(key => key, value));
                var opening = Prefs.opening;
                var present = shut.Keys.Select(Path.GetFileName).ToList();
                Assert.All(opening.unopened, each => Assert.Contains(Path.GetFileName(each.path), present));
                Assert.All(opening.unopened, each => Assert.Equal(isDenied ? eSystemReason.NoPermission : eSystemReason.DiskFailing, each.reason.kind));
                assertUnchanged(shut);
                if (opening.unopened.Count > 0)
                {
                    var (body, isEnd) = SavedGameNotice.bodyOf(opening, "~/d");
                    Assert.Equal(opening.isShut, isEnd);
                    Assert.All(opening.unopened, each => Assert.Contains(Path.GetFileName(each.path), body));
                }
                if (refused.Contains(NEWEST) && older != null && !opening.isShut && opening.damaged.Count == 0)
                    assertHolds(older, values);
                if (opening.isShut)
                {
                    Assert.Empty(opening.damaged);
                    Assert.Equal(present.Count, opening.unopened.Count);
                    continue;
                }
                playOn();
                game.relaunch(whileShut: () => assertUnchanged(shut));
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{description}: {e.Message}", e);
            }
        }
    }

    // The box says in full which copy the game goes on from: the older one, saving nothing, when the newest will not open, or
    // the newest, leaving the older as it is, when the older will not.
    [Theory]
    [InlineData(NEWEST, "The game goes on from the older copy, and saves nothing until prefs.json can be opened.")]
    [InlineData(OLDER, "The game goes on from your saved game and leaves prefs.last.json as it is.")]
    public void theBoxOfACopyThatWillNotOpenSaysWhichCopyTheGameGoesOnFrom(string refused, string goesOn)
    {
        var save = playedSave();
        launchOn(save, marked(save), whileShut: () => GameDriver.refuseOpening(folder, isDenied: true, refused));

        var opening = Prefs.opening;
        var (body, isEnd) = SavedGameNotice.bodyOf(opening, "~/d");
        Assert.False(isEnd);
        Assert.Equal($"{refused} cannot be opened (no permission).\n{goesOn}", body);
    }

    private static void assertUnchanged(Dictionary<string, string> files) =>
        Assert.All(files, each => Assert.Equal(each.Value, File.Exists(each.Key) ? File.ReadAllText(each.Key) : "(gone)"));

    // Each copy named that is in the folder, with what it holds, read past the refusal that the game meets.
    private Dictionary<string, string> refusedFiles(string[] names) => names.Select(name => Path.Combine(folder, name))
        .Where(File.Exists).ToDictionary(path => path, File.ReadAllText);

    // The values are those that the store opened with, before the launch changed them.
    private static void checkOpening(SaveMutation mutation, JsonObject save, JsonObject? older, Dictionary<string, object> values)
    {
        var opening = Prefs.opening;
        if (opening.damaged.Count == 0)
        {
            // Taken as it is: then the game must be able to play on with it, which the rest of the launch tries.
            assertHolds(mutation.save, values);
            return;
        }

        if (mutation.isFieldRemoved)
            assertNoDefaultRemoved(mutation.key, save, mutation.save);
        Assert.Equal("prefs.damaged-1.json", Path.GetFileName(opening.damaged[0]));
        var (body, isEnd) = SavedGameNotice.bodyOf(opening, "~/d");
        Assert.Equal(opening.isNoneReadable, isEnd);
        if (!isEnd)
            Assert.Contains("prefs.damaged-1.json", body);
        if (older != null)
        {
            Assert.True(opening.isOlderCopy);
            assertHolds(older, values);
        }
        else if (opening.isNoneReadable)
        {
            // Only a database the game cannot start without ends the game, and the box says so; or a value that is no
            // number or text, which the store's flat file cannot hold, so that the store cannot read the file at all.
            bool isDatabase = Enum.TryParse<eVirtualDB>(mutation.key, out var db);
            Assert.True(isDatabase ? db != eVirtualDB.SOLITAIRE : mutation.save[mutation.key]?.GetValueKind() is not (JsonValueKind.String or JsonValueKind.Number), mutation.key);
        }
        else
        {
            Assert.Equal([mutation.key], opening.lostKeys);
            var kept = save.DeepClone().AsObject();
            kept.Remove(mutation.key);
            assertHolds(kept, values);
        }
    }

    // What a launch does with each database: a deal is continued and played, and every window's question is asked.
    private void playOn()
    {
        if (game.send<S2C_IsSettingCard>(new C2S_IsSettingCard()).isSettingCard)
            game.send(new C2S_ContinueGame());
        else
            game.send(new C2S_NewGame());
        player.turnStock();
        foreach (int cardId in game.solitaire.tableau.getLastCardIds())
            player.tap(cardId);
        foreach (C2S_Game question in (C2S_Game[])[new C2S_Statistics(), new C2S_GetMissionList(), new C2S_ExistCompletedMission(),
            new C2S_ShopInfo(), new C2S_GetCardPack(), new C2S_GetCardBack(), new C2S_DailyBonusList(), new C2S_BonusEventCoolTime(),
            new C2S_PlayingAdsStatus(), new C2S_DailyStarShowCount(), new C2S_IsEnableShuffle(), new C2S_Hint(), new C2S_GetSettingCount()])
        {
            game.request(question);
        }
        GameServerManager.instance.updateVirtualLazyDB();
    }

    /// <summary>A save of a player who won a deal, holds hearts and stars, and has another deal in progress.</summary>
    private JsonObject playedSave()
    {
        game.send(new C2S_NewGame());
        if (player.playOut())
        {
            game.send(new C2S_CompleteGame { playTime = 95, notOnFoundationCardNumber = Constant.MAX_CARD_COUNT });
            game.send(new C2S_GetCompleteGameReward());
        }
        game.send(new C2S_NewGame());
        player.turnStock();
        player.turnStock();
        game.setCount(eItem.Heart, HEARTS);
        game.setCount(eItem.Star, STARS);
        PlayerPrefsManager.instance.setFloat(ePlayerPrefKey.DayNightTime, 120.5f);
        game.relaunch();
        return JsonNode.Parse(File.ReadAllText(Path.Combine(folder, NEWEST)))!.AsObject();
    }

    private static JsonObject marked(JsonObject save)
    {
        var copy = save.DeepClone().AsObject();
        copy["marker"] = 1;
        return copy;
    }

    private void launchOn(JsonObject newest, JsonObject? older, Action? opened = null, Action? whileShut = null) => game.relaunch(whileShut: () =>
    {
        foreach (string path in Directory.EnumerateFiles(folder, "prefs*").Concat(Directory.EnumerateFiles(folder, "*.marker")))
            File.Delete(path);
        File.WriteAllText(Path.Combine(folder, NEWEST), newest.ToJsonString());
        if (older != null)
            File.WriteAllText(Path.Combine(folder, OLDER), older.ToJsonString());
        whileShut?.Invoke();
    }, opened: opened);

    private static string edited(string text, string path, string value)
    {
        if (path == "")
            return value;
        var root = JsonNode.Parse(text)!;
        string[] steps = path.Split('.');
        var parent = steps[..^1].Aggregate(root, (node, step) => int.TryParse(step, out int i) ? node[i]! : node[step]!);
        if (int.TryParse(steps[^1], out int index))
            parent[index] = JsonNode.Parse(value);
        else
            parent[steps[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    // Every mention of one card in the piles, as the card itself and in its pile, becomes another id.
    private static void renumber(JsonNode tableau, int from, int to)
    {
        foreach (var card in tableau["m_cards"]!.AsArray().Where(card => card!["m_id"]!.GetValue<int>() == from))
            card!["m_id"] = to;
        foreach (var pile in tableau["m_decks"]!.AsArray())
        {
            var ids = pile!["m_cardIds"]!.AsArray();
            for (int i = 0; i < ids.Count; i++)
            {
                if (ids[i]!.GetValue<int>() == from)
                    ids[i] = to;
            }
        }
    }

    private static bool isTold(string message) => message.StartsWith("Protocol error", StringComparison.Ordinal)
        || message.Contains("cannot be opened:", StringComparison.Ordinal)
        || message.Contains("is damaged", StringComparison.Ordinal)
        || message.StartsWith("No copy of the preferences can be read", StringComparison.Ordinal);

    private static void assertHolds(JsonObject save, Dictionary<string, object> values)
    {
        Assert.Equal(save.Select(entry => entry.Key).Order(), values.Keys.Order());
        foreach (var (key, stored) in save)
            Assert.True(text(stored).Equals(values[key]), $"{key} holds {values[key]} in place of {stored}");
    }

    // A stored value as the store holds it: a text, a whole number or a float.
    private static object value(string key)
    {
        if (Prefs.getString(key, "\u0001") is not "\u0001" and var text)
            return text;
        return Prefs.getInt(key, int.MinValue) is not int.MinValue and var whole ? whole : (object)Prefs.getFloat(key);
    }

    // A value of a save's file as the store reads it.
    private static object text(JsonNode? node)
    {
        if (node!.GetValueKind() == JsonValueKind.String)
            return node.GetValue<string>();
        string number = node.ToJsonString();
        if (int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out int whole))
            return whole;
        return float.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
    }
}
