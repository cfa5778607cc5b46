namespace Game;

// A snapshot is a stored SOLITAIRE database. The game tutorial is played on one, so that its steps can name their cards.
public static partial class GameHelper
{
    public static void loadTutorialSnapshot(eWasteOpenCount openCount)
    {
        int drawCount = openCount == eWasteOpenCount.One ? 1 : 3;
        string path = $"Tutorial/{GameSettings.instance.tutorial.snapShotFileName}_{drawCount}";
        var file = Content.findFile(path, ".json") ?? throw new FileNotFoundException($"{path} is missing.");
        string snapshot = file.readText();
        // Held to what a save's deal must be before it becomes one, so that a damaged file is told as the game's, and is never
        // set aside later as the player's damaged save.
        if (GameVirtualServer.judge(nameof(eVirtualDB.SOLITAIRE), snapshot) != eStoredValue.Readable)
            throw file.error("damaged: it is no deal that the game can play");
        loadSnapshot(snapshot);
    }

    /// <summary>Makes the snapshot the saved deal.</summary>
    public static void loadSnapshot(string snapshot)
    {
        // A snapshot brings its own cursor into the preset deals, and a new player must get them all.
        if (DebugSettings.instance.isDebug && !snapshot.Contains("\"m_tanCardRowId\": 1,"))
            Console.error("Failed snapshot, must be m_tanCardRowId is 1");
        Prefs.setString(nameof(eVirtualDB.SOLITAIRE), snapshot);
        Prefs.save();
    }

    /// <summary>Writes the current deal as a snapshot, with the player's own counters reset. For authoring only.</summary>
    public static void saveTutorialSnapShot(string? path = null)
    {
        path ??= Path.Combine(Content.gameFolder, "Tutorial", GameSettings.instance.tutorial.snapShotFileName + ".json");
        var db = GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)
            ?? throw new InvalidOperationException("The deal cannot be read.");
        db.solitaire.setTutorialSnapshotValues();
        File.WriteAllText(path, Json.write(db, indented: true));
    }
}
