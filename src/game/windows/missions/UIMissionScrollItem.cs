/*
 * Shows one mission of the list and collects its reward. Both initialize and the server's reply
 * fill the row through setData. A press on the button goes through onGetReward, which sends the
 * request, and receive then pays the item, updates the notification, and refills or removes the
 * row. The time of the last request is kept in the scroll view, so the limit holds across its
 * rows.
 */
namespace Game;

public sealed class UIMissionScrollItemCreateData : UIScrollItemCreateData
{
    public UIMissionScrollView scrollView = null!;
    public VirtualMission mission = null!;
}

/// <summary>One mission: its level, goal and progress, and the button that collects its reward.</summary>
public sealed class UIMissionScrollItem : UIScrollItem
{
    [Authored] private Text m_level = null!;
    [Authored] private Text m_goal = null!;
    [Authored] private Image m_rewardBg = null!;
    [Authored] private Image m_rewardIcon = null!;
    [Authored] private Text m_rewardValue = null!;
    [Authored] private Text m_progressPercent = null!;
    [Authored] private Image m_progressGauge = null!;
    [Authored] private UIInteractableButton m_rewardButton = null!;

    private UIMissionScrollView m_scrollView = null!;

    public int missionId { get; private set; }

    private static GameTableManager tables => GameTableManager.instance;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UIMissionScrollItemCreateData)createData;
        m_scrollView = data.scrollView;
        missionId = data.mission.id;
        setData(tables.row<MissionRow>(eTable.Mission, missionId), data.mission);
    }

    public void setData(MissionRow row, VirtualMission mission)
    {
        m_level.text = $"{mission.level}";
        m_goal.text = StringHelper.get(row.goalStringId, getGoalArguments(row, mission));
        m_rewardIcon.sprite = GameResourceManager.instance.getSprite(row.rewardType);
        m_rewardValue.text = StringHelper.toX(mission.rewardValue, true);
        // Two checks with like names differ: isCompleted means that a reward can be collected now,
        // while isComplete, used in receive, means that the mission leaves the list.
        m_rewardButton.setInteractable(mission.isCompleted());
        m_rewardBg.enabled = mission.isCompleted();

        float progress = getProgress(mission);
        m_progressGauge.fillAmount = progress;
        // The cast drops the fraction, so 0.999 shows as 99% and only a full share shows as 100%.
        m_progressPercent.text = $"{(int)(progress * 100)}%";
    }

    public void onGetReward()
    {
        if (!m_scrollView.isEnableRequestGetReward())
            return;

        // The time is noted when the request goes out, not when the reply comes, so a second press
        // right after the first sends nothing.
        m_scrollView.setRequestGetReward();
        GameServerManager.instance.requestVirtual<S2C_GetMissionReward>(
            new C2S_GetMissionReward { missionId = missionId }, receive);
    }

    /// <summary>
    /// The arguments must fit the placeholders of the goal's text in number and order. The meaning
    /// of destValue depends on the type: a row id for objects and lands, otherwise a plain number,
    /// as in UseItem, which gives the item's name and then that number.
    /// </summary>
    private static object[] getGoalArguments(MissionRow row, VirtualMission mission) => mission.mainType switch
    {
        eMainMission.GetObject => [getModelName(tables.row<MissionModelRow>((eTable)row.referenceTableId, mission.destValue))],
        eMainMission.OpenLand or eMainMission.CompleteCatalog =>
            [StringHelper.get(tables.row<LandRow>(eTable.Land, mission.destValue).nameId)],
        eMainMission.UseItem => [StringHelper.get((eItem)mission.subType), mission.destValue],
        eMainMission.ShowAds when mission.subType == (int)eSubShowAdsMission.ReceiveHeart =>
            [StringHelper.get(eItem.Heart), mission.destValue],
        eMainMission.ShowAds when mission.subType == (int)eSubShowAdsMission.ReceiveStar =>
            [StringHelper.get(eItem.Star), mission.destValue],
        _ => [mission.destValue],
    };

    private static string getModelName(MissionModelRow goal) =>
        StringHelper.get(tables.row<ModelRow>(eTable.Model, goal.modelId).nameId);

    // The goal of a land mission is a row id, of which no share can be taken.
    private static float getProgress(VirtualMission mission)
    {
        // Comes first so that a met goal fills the gauge, whatever the calculations below would
        // give.
        if (mission.isCompleted())
            return 1;
        if (mission.mainType != eMainMission.CompleteCatalog)
            return mission.calcPercent();

        // Here destValue is a land's id, and the share comes from the last object built on that
        // land.
        int lastLandObjectId = User.instance.lands.getLastLandObjectId(mission.destValue);
        return tables.table<LandObjectTable>(eTable.LandObject).getLoadPercent(lastLandObjectId);
    }

    private void receive(S2C_GetMissionReward reply)
    {
        // If the window is no longer found the displays are null, and HeartGain then sends hearts
        // to the main gauge.
        var currency = GameUIManager.instance.getWindow<UIMissionWindow>(nameof(eResource.UIMissionWindow))?.currency;

        // Play items have no display in this window, and fly to their own.
        var starDisplay = reply.item.id == eItem.Star ? currency?.star : null;
        // Hearts can build land objects, which HeartGain also records and reveals. Other items
        // only have to be stored and shown.
        if (reply.item.id == eItem.Heart)
            HeartGain.apply(reply, reply.item, m_rewardIcon.node, currency?.heart);
        else
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.item, m_rewardIcon.node, starDisplay));

        UINotificationManager.instance.setActive(eUINotification.Mission, reply.isExistCompleted);
        if (reply.mission.isComplete())
            m_scrollView.removeItem(this);
        else
            setData(tables.row<MissionRow>(eTable.Mission, missionId), reply.mission);
    }
}
