/*
 * Saves the game to a local backup file, changes or damages that file or the running game, and
 * checks what loading does. The tests go through the backup window as a player would, and read the
 * file back through path and saved. The file is nested: a SavedGame holds a document, the document
 * holds separately encrypted parts, and the database part holds one JSON text for each database.
 * Helpers at the end unwrap those layers, spoil one of them and wrap them up again.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zemora.Backends;

namespace Game.Tests;

public sealed class BackupTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInDeal();

    private static string path => ((LocalGameServices)Platform.gameServices).savePath(GameSettings.instance.social.cloudFilename);
    /// <summary>
    /// The live settings object and no copy: a test that changes its key changes what the game
    /// encrypts and decrypts with.
    /// </summary>
    private static AESSettings.Crypto pair => AESSettings.instance.db;
    /// <summary>
    /// Read from the disk at each use, so it shows the file as it is now.
    /// </summary>
    private static SavedGame saved => Json.read<SavedGame>(File.ReadAllText(path));
    private long stars => m_game.user.items.count(eItem.Star, 1);

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void loadingBringsTheSavedDealAndStarsBackWithNothingToUndo(bool isOlderForm)
    {
        // Six moves before the save and four after it, so that the saved deal differs both from a
        // new one and from the one being played at the load.
        m_game.playWinningMoves(6);
        var (layout, savedStars) = (m_game.serverLayout, stars);
        save();
        // The older form has the encrypted databases alone as its document, without the object
        // that holds the other parts.
        if (isOlderForm)
            replaceDocument(Json.read<CloudDataParser.Data>(saved.document).db);
        m_game.playWinningMoves(4);
        // Makes the live star count differ from the saved one, so the comparison below fails
        // unless the load puts it back.
        GameServerManager.instance.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items.add(eItem.Star, 50, 1);
        // What the running game holds outside its databases must not outlive it either.
        var oldBuff = m_game.user.dailyBonusBuff = new VirtualDailyBonusBuff();
        oldBuff.start(3600, 100);
        m_game.user.tutorial.isTutorialGame = true;

        m_game.openBackup();
        Assert.Contains(StringHelper.get(eString.CloudDataLoadSuccess), m_game.useBackup("Load"));
        m_game.runToLobby();
        Assert.Equal((false, false), (m_game.user.isPlaying, m_game.user.tutorial.isTutorialGame));
        Assert.NotSame(oldBuff, m_game.user.dailyBonusBuff);
        m_game.continueDeal();

        // The layout noted from the server before the save is compared with the table's, so the
        // cards as laid out are checked as well as the data.
        Assert.Equal((layout, savedStars), (m_game.tableLayout, stars));
        Assert.True(UndoManager.instance.isEmpty);
        // A looping voice must be audible again once the restored deal is open.
        Assert.Contains(m_game.host.audio.audible, voice => voice.loop);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("empty")]
    [InlineData("cut off")]
    [InlineData("wrong key")]
    [InlineData("bad last part")]
    [InlineData("hollow ads part")]
    [InlineData("bad database")]
    [InlineData("hollow database")]
    [InlineData("a deal of 53 cards")]
    [InlineData("a deal without foundations")]
    [InlineData("a bonus day past a date")]
    [InlineData("a hand that is none")]
    [InlineData("a day past a float")]
    [InlineData("a count below none")]
    public void aBadBackupIsReportedAndChangesNothing(string damage)
    {
        save();
        spoil(damage);
        // Moves the game on from the backup, so that even a partly applied load would show.
        m_game.playWinningMoves(3);
        m_game.openBackup();
        // The moves reach the disk on their own once play rests; what the failed load must leave is what is there then.
        m_game.wait(GameServerManager.LAZY_WRITE_QUIET);
        string prefsPath = Path.Combine(m_game.host.dataFolder, "prefs.json");
        var (store, layout) = (File.ReadAllBytes(prefsPath), m_game.serverLayout);

        Assert.Contains(StringHelper.get(eString.CloudDataLoadFail), m_game.useBackup("Load"));
        // Forces out whatever the failed load may have left in memory; without this the file could
        // match merely because nothing had been written yet.
        Prefs.save();
        m_game.host.step();
        Assert.Equal(store, File.ReadAllBytes(prefsPath));
        Assert.Equal(layout, m_game.serverLayout);
    }

    [Fact]
    public void aDatabaseThatTheBackupHoldsEmptyBeginsAfreshAndServesAtOnce()
    {
        save();
        var data = Json.read<CloudDataParser.Data>(saved.document);
        var databases = Json.read<VirtualServer.Datas>(AES.Decode(data.db, pair.iv, pair.key));
        // One database is emptied within an otherwise sound backup, which is then encrypted again
        // layer by layer.
        databases.datas.Single(db => db.dbName == nameof(eVirtualDB.STATISTICS)).dbData = "";
        data.db = AES.Encode(Json.write(databases), pair.iv, pair.key);
        replaceDocument(Json.write(data));

        m_game.openBackup();
        Assert.Contains(StringHelper.get(eString.CloudDataLoadSuccess), m_game.useBackup("Load"));
        m_game.runToLobby();
        // The request is made straight after the load, and the zero shows that the statistics
        // started anew.
        Assert.Equal(0, GameDriver.request<S2C_Statistics>(new C2S_Statistics()).statistics.totalGamePlayed);
    }

    [Fact]
    public void aFailedEncryptionLeavesTheGoodBackup()
    {
        save();
        string before = File.ReadAllText(path);
        // This text cannot serve as a key, so the encryption fails in the middle of saving.
        pair.key = "not a key";

        m_game.openBackup();
        Assert.Contains(StringHelper.get(eString.CloudDataSaveFail), m_game.useBackup("Save"));
        // The earlier file must be untouched, which requires that nothing is written until the
        // encryption has succeeded.
        Assert.Equal(before, File.ReadAllText(path));
    }

    [Fact]
    public void theDatabasesCanBeDecryptedWithOpenSsl()
    {
        save();
        byte[] key = Convert.FromBase64String(pair.key);
        // OpenSSL wants the key and the vector in hex, and the cipher's name carries the key's
        // length in bits: 32 bytes give aes-256-cbc. The flags -a -A read base64 on a single line.
        // The program must be installed where the test runs.
        string[] arguments = ["enc", "-d", $"-aes-{key.Length * 8}-cbc", "-a", "-A", "-K", Convert.ToHexString(key),
            "-iv", Convert.ToHexString(Convert.FromBase64String(pair.iv)), "-in", path + ".db"];
        // The encrypted databases are written out alone, since OpenSSL cannot read the JSON around
        // them.
        File.WriteAllText(path + ".db", Json.read<CloudDataParser.Data>(saved.document).db);
        using var openssl = Process.Start(new ProcessStartInfo("openssl", arguments) { RedirectStandardOutput = true })!;

        var databases = Json.read<VirtualServer.Datas>(openssl.StandardOutput.ReadToEnd()).datas;
        // Names, contents and order must all match: one database for each enum value, in the
        // enum's order, holding the text that the preferences store.
        Assert.Equal(Enum.GetNames<eVirtualDB>().Select(name => (name, Prefs.getString(name))), databases.Select(db => (db.dbName, db.dbData)));
    }

    [Theory]
    [InlineData(14, "Mar 05, 2021(14:07:09)")]
    [InlineData(9, "Mar 05, 2021(9:07:09)")]
    public void aBackupIsDescribedByItsTimeInEnglish(int hour, string description)
    {
        m_game.host.now = new DateTime(2021, 3, 5, hour, 7, 9);
        // The hour has no leading zero, while the day, the minutes and the seconds are padded to
        // two digits.
        Assert.Equal(description, new SocialCloud().getNowSavedTimeString());
    }

    /// <summary>
    /// Returns the edited JSON of one database and leaves the given list as it was; the caller has
    /// to store the result.
    /// </summary>
    private static string edited(VirtualServer.Datas databases, eVirtualDB key, Action<JsonNode> edit)
    {
        var db = JsonNode.Parse(databases.datas.Single(data => data.dbName == key.ToString()).dbData)!;
        edit(db);
        return db.ToJsonString();
    }

    /// <summary>
    /// Sets nothing but the document, so the other fields of the saved game fall back to their
    /// defaults.
    /// </summary>
    private static void replaceDocument(string document) => File.WriteAllText(path, Json.write(new SavedGame { document = document }));

    /// <summary>
    /// Expects a good backup on the disk. Cases that replace the whole file or the key return at
    /// once; the others change one part and go on to the write at the end.
    /// </summary>
    private static void spoil(string damage)
    {
        var data = Json.read<CloudDataParser.Data>(saved.document);
        switch (damage)
        {
            case "none": File.Delete(path); return;
            case "empty": replaceDocument(""); return;
            case "cut off": replaceDocument(saved.document[..^200]); return;
            // The file stays as it is; the key changes after the save, so what was encrypted no
            // longer decrypts.
            case "wrong key": pair.key = AESSettings.instance.exception.key; return;
            // Encrypted properly, so the part decrypts well and fails only as JSON, after the
            // sound parts before it.
            case "bad last part": data.cardIdsRecvHeart = AES.Encode("[", pair.iv, pair.key); break;
            case "hollow ads part": data.ads = AES.Encode("""{"datas":[null]}""", pair.iv, pair.key); break;
            case "a count below none": data.ads = AES.Encode("""{"datas":[{"tableId":1,"intervalCount":-4,"intervalCoolTime":""}]}""", pair.iv, pair.key); break;
            case "a hand that is none" or "a day past a float":
                // Both cases change one value and encrypt the part again, so it is the value
                // itself that the load must refuse. 1e39 lies beyond the largest float, about
                // 3.4e38.
                var prefs = PlayerPrefsManager.parseCloudData(data.prefs, pair.iv, pair.key)!;
                (prefs.hand, prefs.dayNightTime) = damage == "a hand that is none" ? (7, prefs.dayNightTime) : (prefs.hand, float.PositiveInfinity);
                // The backup's own writer cannot write a number past a float, so it is put in by hand.
                data.prefs = AES.Encode(Json.write(prefs).Replace("\"dayNightTime\":0", "\"dayNightTime\":1e39", StringComparison.Ordinal), pair.iv, pair.key);
                break;
            default:
                var databases = Json.read<VirtualServer.Datas>(AES.Decode(data.db, pair.iv, pair.key));
                // Picks the database to replace and its new text. The last case breaks the final
                // database, so those before it are readable and must still not be applied. The
                // 53-card case relies on the second entry being the solitaire database.
                var (name, text) = damage switch
                {
                    "hollow database" => (nameof(eVirtualDB.ITEM), "{}"),
                    "a deal of 53 cards" => (nameof(eVirtualDB.SOLITAIRE), databases.datas[1].dbData.Replace("\"m_cardIds\": [", "\"m_cardIds\": [53, ", StringComparison.Ordinal)),
                    "a deal without foundations" => (nameof(eVirtualDB.SOLITAIRE), edited(databases, eVirtualDB.SOLITAIRE, db => db["m_solitaire"]!["m_foundation"]!["m_decks"] = new JsonArray())),
                    "a bonus day past a date" => (nameof(eVirtualDB.DAILYBONUS), edited(databases, eVirtualDB.DAILYBONUS, db => db["m_setDayTime"] = long.MaxValue)),
                    _ => (databases.datas[^1].dbName, "{"),
                };
                // Single throws when the name is missing or doubled, so a damage that would hit
                // nothing cannot pass unnoticed.
                databases.datas.Single(db => db.dbName == name).dbData = text;
                data.db = AES.Encode(Json.write(databases), pair.iv, pair.key);
                break;
        }
        replaceDocument(Json.write(data));
    }

    private void save()
    {
        m_game.openBackup();
        var shown = m_game.useBackup("Save");
        // The line under the success box already tells of this backup.
        Assert.Contains(StringHelper.get(eString.CloudDataSaveSuccess), shown);
        // The description is read from the file just written, so the window must show this backup
        // and no earlier one.
        Assert.Contains(StringHelper.get(eString.LastSaved, saved.description), shown);
        // The callers go on to play moves or open the window again.
        m_game.closeWindows();
    }
}
