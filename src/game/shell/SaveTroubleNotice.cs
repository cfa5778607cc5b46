namespace Game;

/// <summary>
/// Tells the player, in a box, that progress is not reaching the disk: once when saving starts to fail, and again only after
/// a save has gone through in between. Also tells, once each, what stood where a save goes and was moved aside.
/// </summary>
public sealed class SaveTroubleNotice : MonoSingleton<SaveTroubleNotice>
{
    private bool m_isWaiting;
    private bool m_isMovedAsideWaiting;

    /// <summary>The text that says why progress cannot be saved, and where.</summary>
    public static eString bodyOf(eSaveTrouble reason) => reason switch
    {
        eSaveTrouble.DiskFull => eString.SaveFailedDiskFull,
        eSaveTrouble.NoPermission => eString.SaveFailedNoPermission,
        eSaveTrouble.Unopened => eString.SaveFailedUnopened,
        eSaveTrouble.OtherCopy => eString.SaveFailedOtherCopy,
        _ => eString.SaveFailed,
    };

    /// <summary>
    /// Why the save at quit failed, when that cost the player what was earned since the save before. A run that ended at the
    /// box saying that no save can be read had nothing of the player's to lose, and that box has told the player enough.
    /// </summary>
    public static SaveTrouble? lostAtQuit => Prefs.opening.isNoneReadable || Prefs.opening.isShut ? null : Prefs.trouble;

    /// <summary>
    /// Whether the last run ended at a quit that the system asked for, with its last save refused: the player, who was not
    /// there to read a box, is told in the first land.
    /// </summary>
    public static bool isLostAtLastQuit { get; set; }

    /// <summary>The question before quitting, which must not say that progress is saved while it is not.</summary>
    public static string quitQuestion() => StringHelper.get(Prefs.trouble?.reason switch
    {
        null => eString.QuitQuestion,
        eSaveTrouble.DiskFull => eString.QuitQuestionDiskFull,
        eSaveTrouble.NoPermission => eString.QuitQuestionNoPermission,
        eSaveTrouble.Unopened => eString.QuitQuestionUnopened,
        eSaveTrouble.OtherCopy => eString.QuitQuestionOtherCopy,
        _ => eString.QuitQuestionSaveFailed,
    });

    protected override void onCreated()
    {
        base.onCreated();
        // The first scene makes this before the first frame, and so before the first save of the run.
        Prefs.troubleBegan += onTroubleBegan;
        Prefs.movedAsideGrew += onMovedAside;
        // What the launch found in the way is told in the first land, with what later saves find.
        if (Prefs.movedAside.Count > 0)
            onMovedAside();
        if (isLostAtLastQuit)
            startRoutine(coTellLostAtLastQuit());
    }

    protected override void onDestroyed()
    {
        Prefs.troubleBegan -= onTroubleBegan;
        Prefs.movedAsideGrew -= onMovedAside;
        base.onDestroyed();
    }

    private void onTroubleBegan(SaveTrouble _)
    {
        if (m_isWaiting)
            return;
        m_isWaiting = true;
        startRoutine(coTell());
    }

    /// <summary>What the box says of what was moved aside, each by its name and the name it is kept under.</summary>
    public static string movedAsideBody(IReadOnlyList<(string name, string keptAs)> moved, string folder, bool isSaved)
    {
        var sentences = moved.Select(each => StringHelper.get(eString.SaveMovedAside, each.name, each.keptAs, folder)).ToList();
        if (isSaved)
            sentences.Add(StringHelper.get(eString.SaveMovedAsideSaved));
        return string.Join("\n", sentences);
    }

    private void onMovedAside()
    {
        if (m_isMovedAsideWaiting)
            return;
        m_isMovedAsideWaiting = true;
        startRoutine(coTellMovedAside());
    }

    private IEnumerator coTellMovedAside()
    {
        yield return Wait.until(() => MainScene.current is not null);
        m_isMovedAsideWaiting = false;
        var moved = Prefs.movedAside.ToList();
        if (moved.Count == 0)
            yield break;
        Prefs.forgetMovedAside();
        // Whether the save went through is known only once it was tried, which the launch's first save does.
        GameUIManager.instance.openMessageBox(StringHelper.get(eString.Information),
            movedAsideBody(moved, FolderText.shown(Prefs.trouble?.folder ?? App.dataFolder), isSaved: Prefs.trouble == null), UIMessageBox.eType.OkCenter);
    }

    private static IEnumerator coTellLostAtLastQuit()
    {
        yield return Wait.until(() => MainScene.current is not null);
        isLostAtLastQuit = false;
        GameUIManager.instance.openMessageBox(StringHelper.get(eString.Information), StringHelper.get(eString.SaveLostAtLastQuit),
            UIMessageBox.eType.OkCenter);
    }

    // The texts and the boxes are there only once a scene of the game has started, and a box opened while a land loads
    // would go with the loading scene; a failure at launch is therefore told in the land. The loading screen that still
    // covers a land's first moments belongs to the land's scene, so a box opened beneath it stays and is seen as it lifts.
    private IEnumerator coTell()
    {
        yield return Wait.until(() => MainScene.current is not null);
        m_isWaiting = false;
        // A save that went through meanwhile has put everything on disk.
        if (Prefs.trouble is not { } trouble)
            yield break;
        GameUIManager.instance.openMessageBox(
            StringHelper.get(eString.SaveFailedTitle), StringHelper.get(bodyOf(trouble.reason), FolderText.shown(trouble.folder)),
            UIMessageBox.eType.OkCenter);
    }
}
