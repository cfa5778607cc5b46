namespace Game.Tests;

public sealed partial class GameDriver
{
    public UIOptionWindow openOptions()
    {
        click("Options");
        return waitFor<UIOptionWindow>();
    }

    public UICloudWindow openBackup()
    {
        openOptions();
        click("Buttons/Backup");
        // The window is unblocked by the answer about the last backup, while it is still growing.
        wait(0.5f);
        return waitFor<UICloudWindow>();
    }

    /// <summary>Presses "Save" or "Load" in the backup window and agrees; gives the texts shown with the outcome.</summary>
    public List<string> useBackup(string button)
    {
        click($"Buttons/{button}");
        answer();
        waitFor<UIMessageBox>();
        List<string> shown = [.. texts];
        answer();
        return shown;
    }

    /// <summary>Presses the back key until no window is left.</summary>
    public void closeWindows()
    {
        for (int presses = 0; windows.windowCount > 0 && presses < 10; presses++)
        {
            back();
            wait(0.6f);
        }
    }
}
