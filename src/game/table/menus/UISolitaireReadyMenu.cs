/*
 * Opens the lobby's windows, each only when canOpen allows it. Statistics and missions are fetched
 * from the server first and their windows open from the reply, while land and shop open at once.
 * The tour starts through a static method that the table's bar calls as well.
 */
namespace Game;

/// <summary>The bottom bar of the lobby.</summary>
public sealed class UISolitaireReadyMenu : UIPanel
{
    private static GameUIManager ui => GameUIManager.instance;

    /// <summary>
    /// Tests nothing itself, so a caller that must not interrupt moving cards has to check first.
    /// </summary>
    public static void takeTour()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_World_Enter_Icon);
        GameResourceManager.instance.loadTakeTourEvent(false, null);
    }

    public override void initialize()
    {
        base.initialize();
        GameServerManager.instance.requestVirtual<S2C_ExistCompletedMission>(new C2S_ExistCompletedMission(), reply =>
        {
            // This only turns the badge on; a reply of no leaves it as it is.
            if (reply.isExist)
                UINotificationManager.instance.setActive(eUINotification.Mission, true);
        });
    }

    public void onTakeTour() => takeTour();

    public void onStatistics()
    {
        if (!canOpen(eResource.UIStatisticsWindow))
            return;

        GameServerManager.instance.requestVirtual<S2C_Statistics>(new C2S_Statistics(), reply =>
            ui.openWindow<UIStatisticsWindow>(new UIStatisticsWindowCreateData { statistics = reply.statistics }));
    }

    public void onMission()
    {
        if (!canOpen(eResource.UIMissionWindow))
            return;

        GameServerManager.instance.requestVirtual<S2C_GetMissionList>(new C2S_GetMissionList(), reply =>
            ui.openWindow<UIMissionWindow>(
                new UIMissionWindowCreateData { resourceId = eResource.UIMissionWindow, missions = reply.missions }));
    }

    public void onLand()
    {
        if (canOpen(eResource.UILandWindow))
            ui.openGameWindow(eResource.UILandWindow);
    }

    public void onShop()
    {
        if (canOpen(eResource.UIShopWindow))
            ui.openShopWindow(isActiveCardTab: true, isActiveTutorial: true);
    }

    /// <summary>
    /// Refuses during a tour, and when the window already exists, so that a button does not open a
    /// second copy over it.
    /// </summary>
    private static bool canOpen(eResource window) => !User.instance.isTakingTour && !ui.existWindow(window);
}
