namespace Game;

/// <summary>
/// The lobby. On arrival it offers, each when the one before has closed: the daily bonus, the reward for a long absence, the
/// news of a new land, and the objects still to be revealed.
/// </summary>
public sealed class MainSceneReadyToStartCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    private static User user => User.instance;

    private static GameUIManager windows => GameUIManager.instance;

    public override void begin(object[] args)
    {
        m_scene.readyToStart();
        m_ui.readyToStart();
        if (user.dailyBonusBuff is { } buff)
        {
            GameMsgManager.instance.addMsg(new SetDailyBonusBuffMsg(buff));
            checkLongTermUnconnectedReward();
        }
        else
        {
            requestDailyBonusList();
        }
    }

    private static void requestDailyBonusList() =>
        GameServerManager.instance.requestVirtual<S2C_DailyBonusList>(new C2S_DailyBonusList(), reply =>
        {
            GameMsgManager.instance.addMsg(new SetDailyBonusBuffMsg(reply.buff));
            bool isNewPlayer =
                !user.tutorial.isCompleteGame || PlayerPrefsManager.instance.getInt(ePlayerPrefKey.AppRunCount) <= 1;
            if (reply.isReceived || isNewPlayer)
                checkLongTermUnconnectedReward();
            else
                openDailyBonusWindow(reply);
        });

    private static void openDailyBonusWindow(S2C_DailyBonusList reply) =>
        windows.openWindow<UIGameWindow>(new UIDailyBonusWindowCreateData
        {
            resourceId = eResource.UIDailyBonusWindow,
            today = reply.today,
            buffItemType = reply.buff.itemType,
            customParent = windows.safeArea,
            disposeCallback = checkLongTermUnconnectedReward,
        });

    private static void checkLongTermUnconnectedReward()
    {
        int rewardedDays = GameTableManager.instance.row<NotificationRow>(eTable.Notification).ltuIntervalDay;
        // A day of leaving ahead of the clock was written under a clock that ran ahead: the player left just now.
        if (PlayerPrefsManager.instance.getMoment(ePlayerPrefKey.LastConnectDate) is not { } left
            || (Clock.utcNow - Stored.notAhead(left, Clock.utcNow, "The time the player left")).Days < rewardedDays)
        {
            PlayerPrefsManager.instance.clearDate(ePlayerPrefKey.LastConnectDate);
            checkNewLand();
            return;
        }

        // The window uses the date up when the welcome is collected or turned down.
        windows.openWindow<UIGameWindow>(new UIGameWindowCreateData
        {
            resourceId = eResource.UILongTermUnconnectedRewardWindow,
            disposeCallback = checkNewLand,
        });
    }

    private static void checkNewLand()
    {
        // The welcome names the land the player stands in. A land only found, by finishing this one, is offered when the
        // reveal of the object that finished it ends its tour, and welcomed once the player has gone there.
        if (user.play.savedNewLandId <= 0 || user.play.savedNewLandId != user.lands.playLandId)
        {
            checkSavedLandObjects();
            return;
        }

        user.play.clearSavedNewLandId();
        string landName = StringHelper.get(GameTableManager.instance.row<LandRow>(eTable.Land, user.lands.playLandId).nameId);
        windows.openMessageBox(
            StringHelper.get(eString.Congratulations), StringHelper.get(eString.ArriveNewLand, landName),
            UIMessageBox.eType.OkCenter, okCallback: checkSavedLandObjects);
    }

    private static void checkSavedLandObjects()
    {
        if (user.play.isEmptySavedLandObjectIds())
        {
            windows.checkNotificationTimeReward();
            return;
        }

        var landObjectIds = user.play.makeAllSavedLandObjectIds();
        user.play.clearAllSavedLandObjectIds();
        windows.openCreateLandObjectWindow(landObjectIds);
    }
}
