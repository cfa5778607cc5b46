/*
 * Fills in the create data for windows that take parameters and hands it to openWindow, whose
 * result is dropped here, so callers do not learn of a window that failed to open. Windows that
 * may be asked for twice are looked up first: the land object window takes in the new ids, while
 * the shop and cross-app windows ignore the second call. checkNotificationTimeReward decides from
 * a stored date whether to open the reward window or to clear the date.
 */
namespace Game;

// The windows that need parameters.
public sealed partial class GameUIManager
{
    public void openResultWindow(List<int> cardIds, VirtualCardPack cardPack) =>
        openWindow<UIGameWindow>(new UICardDrawResultWindowCreateData
        {
            resourceId = eResource.UICardDrawResultWindow,
            cardIds = cardIds,
            cardPack = cardPack,
        });

    public void openCreateLandObjectWindow(List<int> landObjectIds)
    {
        // With the window open on ids 1 and 2, a call with 3 passes just 3 to add, and no second
        // window is stacked on the first.
        if (getWindow<UICreateLandObjectWindow>(eResource.UICreateLandObjectWindow) is { } window)
        {
            window.add(landObjectIds);
            return;
        }

        openWindow<UIGameWindow>(new UICreateLandObjectWindowCreateData
        {
            resourceId = eResource.UICreateLandObjectWindow,
            landObjectIds = landObjectIds,
            lastWindowDeactive = false,
        });
    }

    public void openGameGuideWindow(int startRowId, Action? disposeCallback = null) =>
        openWindow<UIGameWindow>(new UIGameGuideWindowCreateData
        {
            resourceId = eResource.UIGameGuideWindow,
            startRowId = startRowId,
            disposeCallback = disposeCallback,
        });

    public void openShopWindow(bool isActiveCardTab = false, bool isActiveTutorial = false, bool isItemScrollToBottom = false)
    {
        // The flags of a call that comes while the shop is open are lost, so it cannot be used to
        // switch the open shop to its card tab.
        if (existWindow(eResource.UIShopWindow))
            return;

        openWindow<UIGameWindow>(new UIShopWindowCreateData
        {
            resourceId = eResource.UIShopWindow,
            isActiveCardTab = isActiveCardTab,
            isActiveTutorial = isActiveTutorial,
            isItemScrollToBottom = isItemScrollToBottom,
        });
    }

    public void openCrossAppWindow(bool isQuit, Action? disposeCallback = null)
    {
        if (existWindow(eResource.UICrossAppWindow))
            return;

        // A parent set here wins over fadeArea, which openWindow fills in only when customParent
        // is null. If the scene has no live safeArea, the window therefore still falls back to
        // fadeArea.
        openWindow<UIWindow>(new UICrossAppWindowCreateData
        {
            resourceId = eResource.UICrossAppWindow,
            isQuit = isQuit,
            disposeCallback = disposeCallback,
            customParent = safeArea,
        });
    }

    public void openEnterLandWindow(int landId) =>
        openWindow<UIGameWindow>(new UIEnterLandWindowCreateData
        {
            resourceId = eResource.UIEnterLandWindow,
            landId = landId,
            lastWindowDeactive = false,
        });

    public void openNotificationTimeRewardWindow() => openGameWindow(eResource.UINotificationTimeRewardWindow);

    /// <summary>
    /// Offers the time reward to a player who came back while it was waiting. The window uses its date up; a date that offers
    /// nothing is used up at once.
    /// </summary>
    public void checkNotificationTimeReward()
    {
        var prefs = PlayerPrefsManager.instance;
        if (prefs.getMoment(ePlayerPrefKey.NotificationTimeRewardDate) is not { } date)
        {
            prefs.clearDate(ePlayerPrefKey.NotificationTimeRewardDate);
            return;
        }

        var waited = Clock.utcNow - date;
        int coolTime = GameTableManager.instance.row<NotificationRow>(eTable.Notification).timeRewardCoolTime;
        // Both bounds are strict. With a timeRewardCoolTime of 600, a wait of 599 seconds opens
        // the window, while 600 seconds, zero or a date still ahead, which gives a negative wait,
        // clears the date. Opening leaves the date stored, so until it is cleared another call
        // within the time opens the window again.
        if (waited > TimeSpan.Zero && waited.TotalSeconds < coolTime)
            openNotificationTimeRewardWindow();
        else
            prefs.clearDate(ePlayerPrefKey.NotificationTimeRewardDate);
    }
}
