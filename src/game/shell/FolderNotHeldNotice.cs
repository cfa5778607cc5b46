namespace Game;

/// <summary>
/// Tells the player, once at launch, that this copy of the game could not hold its data folder, so that a second copy opened
/// on the same progress would not be kept out and the two could undo each other's saves.
/// </summary>
public static class FolderNotHeldNotice
{
    /// <summary>The folder that the host could not hold as the game began; null when it holds it, as it should.</summary>
    public static string? folder { get; set; }

    /// <summary>Shows what there is to tell, and goes on once the player has read it; at once when all is well.</summary>
    public static void show(Action then)
    {
        if (folder is not { } unheld)
        {
            then();
            return;
        }
        folder = null;
        GameUIManager.instance.openMessageBoxNoNative(StringHelper.get(eString.Information),
            StringHelper.get(eString.FolderNotHeld, FolderText.shown(unheld)), UIMessageBox.eType.OkCenter, okCallback: then);
    }
}
