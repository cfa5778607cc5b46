namespace Game;

/// <summary>
/// Tells the player, once at launch, what the store found damaged and set aside: that an older save is in use, that the deal
/// in progress or some settings were lost, or that nothing could be read, in which case the game ends instead of going on without a save. It
/// names each damaged copy, and says so when one could not be set aside, since nothing is saved until it is. A copy that the
/// system would not open is named with the system's reason, in the player's words where the game has them, and the game goes on from another or ends, changing no file.
/// </summary>
public static class SavedGameNotice
{
    /// <summary>Shows what there is to tell, and goes on once the player has read it; at once when all was well.</summary>
    public static void show(Action then)
    {
        var opening = Prefs.opening;
        if (opening.damaged.Count == 0 && opening.unopened.Count == 0)
        {
            then();
            return;
        }

        var (body, isEnd) = bodyOf(opening, FolderText.shown(App.dataFolder));
        if (isEnd)
        {
            // Written whatever the log level, since the game is about to end.
            Log.error(opening.isShut ? $"No saved game can be opened; every file is left as it was in {App.dataFolder}"
                : $"No saved game can be read; what is left of it is kept in {App.dataFolder}");
            open(body, App.quit);
        }
        else
        {
            open(body, then);
        }
    }

    /// <summary>What the box says of a damaged opening, and whether the game must end after it.</summary>
    /// <param name="folder">The data folder, as it is shown.</param>
    public static (string body, bool isEnd) bodyOf(PrefsOpening opening, string folder)
    {
        if (opening.unopened.Count == 0)
            return damageBodyOf(opening, folder);

        // Each copy that would not open is named with what the system said, and then what the game does without it.
        List<string> told = [.. opening.unopened.Select(each => StringHelper.get(eString.SavedGameCannotOpen, Path.GetFileName(each.path), SystemReasonText.shown(each.reason)))];
        if (opening.isShut)
        {
            told.Add(StringHelper.get(eString.SavedGameCannotOpenClosing, folder));
            return (string.Join("\n", told), true);
        }
        // A damaged copy beside it is the one in use, less what it lost: told as such, not as a copy older than a damaged one.
        if (opening.damaged.Count > 0)
            told.Add(damageBodyOf(new PrefsOpening { damaged = opening.damaged, unkept = opening.unkept, lostKeys = opening.lostKeys }, folder).body);
        string unopened = Path.GetFileName(opening.unopened[0].path);
        told.Add(StringHelper.get(opening.isOlderCopy ? eString.SavedGameCannotOpenOlderCopy : eString.SavedGameCannotOpenOlderKept, unopened));
        return (string.Join("\n", told), false);
    }

    private static (string body, bool isEnd) damageBodyOf(PrefsOpening opening, string folder)
    {
        string[] unkept = [.. opening.unkept.Select(path => Path.GetFileName(path))];
        string[] kept = [.. opening.damaged.Select(path => Path.GetFileName(path)).Except(unkept)];
        // What could not be set aside is found again at the next launch, which then stops here too.
        if (opening.isNoneReadable)
        {
            List<string> parts = [StringHelper.get(eString.SavedGameNoneReadable)];
            if (kept.Length > 0)
                parts.Add(StringHelper.get(kept.Length == 1 ? eString.SavedGameKeptAsOne : eString.SavedGameKeptAsTwo, (object[])[folder, .. kept]));
            parts.Add(unkept.Length == 0 ? StringHelper.get(eString.SavedGameStartsAnew) : StringHelper.get(
                unkept.Length == 1 ? eString.SavedGameNoneSetAsideOne : eString.SavedGameNoneSetAsideTwo, (object[])[folder, .. unkept]));
            return (string.Join("\n", parts), true);
        }

        bool isDealLost = opening.lostKeys.Contains(nameof(eVirtualDB.SOLITAIRE));
        bool isAnySettingLost = opening.lostKeys.Any(key => key != nameof(eVirtualDB.SOLITAIRE));
        // Only settings were left out of the copy in use, which is no older one.
        bool isSettingLost = !isDealLost && !opening.isOlderCopy && isAnySettingLost;
        // Settings left out beside the deal, or out of the older copy, are said too, in a sentence of their own.
        bool isSettingLostToo = isAnySettingLost && !isSettingLost;
        if (kept.Length == 1 && unkept.Length == 0 && !isSettingLostToo)
        {
            var body = (opening.isOlderCopy, isDealLost) switch
            {
                (true, true) => eString.SavedGameOlderCopyDealLost,
                (false, true) => eString.SavedGameDealLost,
                _ when isSettingLost => eString.SavedGameSettingsLost,
                _ => eString.SavedGameOlderCopy,
            };
            return (StringHelper.get(body, folder, kept[0]), false);
        }

        // Each damaged copy is named, and where one could not be set aside, so is what that means for the saves.
        var loaded = (opening.isOlderCopy, isDealLost) switch
        {
            (true, true) => eString.SavedGameOlderCopyDealLostLoaded,
            (false, true) => eString.SavedGameDealLostLoaded,
            _ when isSettingLost => eString.SavedGameSettingsLostLoaded,
            _ => eString.SavedGameOlderCopyLoaded,
        };
        List<string> sentences = [StringHelper.get(loaded)];
        if (isSettingLostToo)
            sentences.Add(StringHelper.get(eString.SavedGameSettingsLostToo));
        if (kept.Length > 0)
            sentences.Add(StringHelper.get(kept.Length == 1 ? eString.SavedGameKeptAsOne : eString.SavedGameKeptAsTwo, (object[])[folder, .. kept]));
        if (unkept.Length > 0)
            sentences.Add(StringHelper.get(unkept.Length == 1 ? eString.SavedGameNotSetAsideOne : eString.SavedGameNotSetAsideTwo, (object[])[.. unkept]));
        return (string.Join("\n", sentences), false);
    }

    private static void open(string body, Action okCallback) => GameUIManager.instance.openMessageBoxNoNative(
        StringHelper.get(eString.Information), body, UIMessageBox.eType.OkCenter, okCallback: okCallback);
}
