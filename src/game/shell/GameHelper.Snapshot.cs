namespace Game;

// A snapshot is a stored SOLITAIRE database. The game tutorial is played on one, so that its steps can name their cards.
public static partial class GameHelper
{
    public static void loadTutorialSnapshot(eWasteOpenCount openCount)
    {
        int drawCount = openCount == eWasteOpenCount.One ? 1 : 3;
        string path = $"Tutorial/{GameSettings.instance.tutorial.snapShotFileName}_{drawCount}";
        loadSnapshot(Content.readText(path) ?? throw new FileNotFoundException($"{path} is missing."));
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
