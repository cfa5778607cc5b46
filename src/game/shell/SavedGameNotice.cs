namespace Game;

/// <summary>
/// Tells the player, once at launch, what the store found damaged and set aside: that an older save is in use, that the deal
/// in progress was lost, or that nothing could be read, in which case the game ends instead of going on without a save.
/// </summary>
public static class SavedGameNotice
{
    /// <summary>Shows what there is to tell, and goes on once the player has read it; at once when all was well.</summary>
    public static void show(Action then)
    {
        var opening = Prefs.opening;
        if (opening.damaged.Count == 0)
        {
            then();
            return;
        }

        string folder = shortened(App.dataFolder);
        if (opening.isNoneReadable)
        {
            // Written whatever the log level, since the game is about to end.
            Log.error($"No saved game can be read; what is left of it is kept in {App.dataFolder}");
            open(StringHelper.get(eString.SavedGameUnreadable, folder), App.quit);
            return;
        }

        bool isDealLost = opening.lostKeys.Contains(nameof(eVirtualDB.SOLITAIRE));
        var body = (opening.isOlderCopy, isDealLost) switch
        {
            (true, true) => eString.SavedGameOlderCopyDealLost,
            (false, true) => eString.SavedGameDealLost,
            _ => eString.SavedGameOlderCopy,
        };
        open(StringHelper.get(body, folder, Path.GetFileName(opening.damaged[0])), then);
    }

    private static void open(string body, Action okCallback) => GameUIManager.instance.openMessageBoxNoNative(
        StringHelper.get(eString.Information), body, UIMessageBox.eType.OkCenter, okCallback: okCallback);

    // The folder as the player would type it, which is also short enough to fit the box.
    private static string shortened(string folder)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + folder[home.Length..]
            : folder;
    }
}
