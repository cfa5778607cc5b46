/*
 * Saves the game to the cloud or loads it back, each after a login and a question to the player. A
 * save first writes out what is pending, then reads the saved date again and reports. A successful
 * load drops the state of the running game and leads to a restart. Input is blocked before a save,
 * a load or a date request, and released in the callback.
 */
using static Game.SocialCloud;

namespace Game;

/// <summary>Saves the whole game as a backup, or loads the backup and starts the game again from it.</summary>
public sealed class UICloudWindow : UIGameWindow
{
    private readonly SocialCloud m_cloud = new GoogleCloud();

    [Authored] private Text m_savedDate = null!;

    private static GameUIManager windows => GameUIManager.instance;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        m_savedDate.text = "-:-";
        m_cloud.initialize(GameSettings.instance.social.cloudFilename);
        setLastSavedTime();
    }

    public override void refresh()
    {
        base.refresh();
        setLastSavedTime();
    }

    public void onSave() => afterLogin(() => ask(eString.CloudDataSave, eString.CloudDataSaveQuestion, save));
    public void onLoad() => afterLogin(() => ask(eString.CloudDataLoad, eString.CloudDataLoadQuestion, load));

    public void restart() =>
        windows.openWindow<UIGameWindow>(new UIGameWindowCreateData { resourceId = eResource.UIRestartWindow, lastWindowDeactive = false });

    /// <summary>
    /// INTERNET_REACHABLE is shown to the player as a missing connection, whatever its name
    /// suggests.
    /// </summary>
    private static eString resultToStringId(eResult result, bool isSave) => result switch
    {
        eResult.SUCCESS => isSave ? eString.CloudDataSaveSuccess : eString.CloudDataLoadSuccess,
        eResult.INTERNET_REACHABLE => eString.NeedInternetConnection,
        eResult.NOT_LOGIN => eString.NeedGooglePlayLogin,
        _ => isSave ? eString.CloudDataSaveFail : eString.CloudDataLoadFail,
    };

    /// <summary>
    /// Only a success carries the follow-up to the OK button, so after a failure the window stays
    /// open for another try.
    /// </summary>
    private static void report(eResult result, bool isSave, Action afterSuccess) => windows.openCenterMsgBox(
        isSave ? eString.CloudDataSave : eString.CloudDataLoad, resultToStringId(result, isSave),
        okCallback: result == eResult.SUCCESS ? afterSuccess : null);

    private static void ask(eString title, eString question, Action agreed) => windows.openOkCancelMsgBox(title, question, okCallback: agreed);

    private void afterLogin(Action next)
    {
        if (m_cloud.isLoggedIn())
            next();
        else
            m_cloud.login(next);
    }

    private void save()
    {
        setActiveBlock(true);
        // The export reads the store, and a deal in progress is in memory only.
        GameServerManager.instance.updateVirtualLazyDB();
        if (User.instance.isPlaying)
            User.instance.play.savePlayTime();
        // The date is read again after a failure too, because that step also releases the block.
        // The report waits for it, so the new date already stands behind the message.
        m_cloud.save(result => setLastSavedTime(() => report(result, isSave: true, onClose)));
    }

    private void load()
    {
        setActiveBlock(true);
        m_cloud.load(result =>
        {
            // After a failed load the running game goes on, so its pending writes must be kept.
            if (result == eResult.SUCCESS)
                forgetRunningGame();
            setActiveBlock(false);
            report(result, isSave: false, restart);
        });
    }

    /// <summary>From here on nothing of the game that was running may be written over the restored one, or replayed on it.</summary>
    private static void forgetRunningGame()
    {
        // Pending writes are dropped before the message box opens, so that none of them is left to
        // reach the restored data while the player reads it.
        GameServerManager.instance.clearVirtualLazyDB();
        UndoManager.instance.clear();
        var user = User.instance;
        user.isPlaying = user.tutorial.isTutorialGame = false;
        user.dailyBonusBuff = null;
    }

    private void setLastSavedTime(Action? callback = null)
    {
        setActiveBlock(true);
        m_cloud.getSavedDataTime(time =>
        {
            // The answer can arrive after the window has gone, and then neither its text nor the
            // callback is touched.
            if (!this.isAlive())
                return;

            setActiveBlock(false);
            // The login is checked first, since without one an empty time does not tell whether a
            // backup exists.
            m_savedDate.text = !m_cloud.isLoggedIn() ? StringHelper.get(eString.NeedGooglePlayLogin)
                : string.IsNullOrEmpty(time) ? StringHelper.get(eString.NotSavedData)
                : StringHelper.get(eString.LastSaved, time);
            callback?.Invoke();
        });
    }
}
