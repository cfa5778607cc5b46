namespace Game;

/// <summary>
/// Tells the player, in a box, that progress is not reaching the disk: once when saving starts to fail, and again only after
/// a save has gone through in between.
/// </summary>
public sealed class SaveTroubleNotice : MonoSingleton<SaveTroubleNotice>
{
    private bool m_isWaiting;

    /// <summary>The text that says why progress cannot be saved, and where.</summary>
    public static eString bodyOf(eSaveTrouble reason) => reason switch
    {
        eSaveTrouble.DiskFull => eString.SaveFailedDiskFull,
        eSaveTrouble.NoPermission => eString.SaveFailedNoPermission,
        _ => eString.SaveFailed,
    };

    /// <summary>
    /// Why the save at quit failed, when that cost the player what was earned since the save before. A run that ended at the
    /// box saying that no save can be read had nothing of the player's to lose, and that box has told the player enough.
    /// </summary>
    public static SaveTrouble? lostAtQuit => Prefs.opening.isNoneReadable ? null : Prefs.trouble;

    /// <summary>The question before quitting, which must not say that progress is saved while it is not.</summary>
    public static string quitQuestion() => StringHelper.get(Prefs.trouble?.reason switch
    {
        null => eString.QuitQuestion,
        eSaveTrouble.DiskFull => eString.QuitQuestionDiskFull,
        eSaveTrouble.NoPermission => eString.QuitQuestionNoPermission,
        _ => eString.QuitQuestionSaveFailed,
    });

    protected override void onCreated()
    {
        base.onCreated();
        // The first scene makes this before the first frame, and so before the first save of the run.
        Prefs.troubleBegan += onTroubleBegan;
    }

    protected override void onDestroyed()
    {
        Prefs.troubleBegan -= onTroubleBegan;
        base.onDestroyed();
    }

    private void onTroubleBegan(SaveTrouble _)
    {
        if (m_isWaiting)
            return;
        m_isWaiting = true;
        startRoutine(coTell());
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
