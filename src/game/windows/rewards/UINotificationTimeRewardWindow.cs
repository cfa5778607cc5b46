/*
 * Offers one gift in two sizes, the larger one for an ad. Opening picks the item and amount from
 * the table row of the land being played and holds the reward's date. Both buttons end in request,
 * and receive then uses up the date, hands out the item and closes the window after a delay; back
 * uses up the date without a gift. The amounts shown are for display: the request says only
 * whether an ad was watched, and the reply names the item paid.
 */
namespace Game;

/// <summary>The gift for returning after some hours: hearts, or stars on a finished land. An ad doubles it.</summary>
public sealed class UINotificationTimeRewardWindow : UIGameWindow
{
    private const float CLOSE_DELAY = 1;

    [Authored] private Reward m_normalReward = new();
    [Authored] private Reward m_doubleReward = new();

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        // Written on opening, without the time of day, so the day is recorded even if the gift is
        // turned down.
        PlayerPrefsManager.instance.setString(ePlayerPrefKey.NotificationTimeRewardReceiveDate, StoredDate.write(Clock.now.Date));

        var lands = User.instance.lands;
        // The table must hold a row for this land, as a null would fail on the next statement.
        var row = GameTableManager.instance.table<NotificationTimeRewardTable>(eTable.NotificationTimeReward)
            .find(lands.playLandId)!;
        // With 20 hearts and 3 stars in the row, an unfinished land offers X 20 and X 40, a
        // finished one X 3 and X 6.
        var (itemType, amount) = lands.isCompletePlayLand() ? (eItem.Star, row.star) : (eItem.Heart, row.heart);
        m_normalReward.show(itemType, amount);
        m_doubleReward.show(itemType, amount * 2);
        GameNotificationManager.instance.holdDate(ePlayerPrefKey.NotificationTimeRewardDate);
    }

    /// <summary>Turns the gift down.</summary>
    public override void back()
    {
        // While blocked, an ad or a request is under way, so the date is left alone.
        if (!isActiveBlock())
            GameNotificationManager.instance.useDate(ePlayerPrefKey.NotificationTimeRewardDate);
        base.back();
    }

    public void onNormalReward() => request(isShowAds: false);

    public void onDoubleReward()
    {
        setActiveBlock(true);
        GameAdsManager.instance.show(eAdsController.NotificationTimeReward, isGranted =>
        {
            // Lifted for both outcomes: a refusal returns the player to the two choices, and a
            // grant blocks again inside request.
            setActiveBlock(false);
            if (isGranted)
                request(isShowAds: true);
        });
    }

    private void request(bool isShowAds)
    {
        setActiveBlock(true);
        // The item flies from the icon of the chosen size.
        var startObject = (isShowAds ? m_doubleReward : m_normalReward).icon.node;
        GameServerManager.instance.requestVirtual<S2C_NotificationTimeReward>(
            new C2S_NotificationTimeReward { isShowAds = isShowAds },
            reply => receive(reply, startObject), () => setActiveBlock(false));
    }

    private void receive(S2C_NotificationTimeReward reply, Node startObject)
    {
        // Stored with the gift, so that no launch offers it again.
        GameNotificationManager.instance.useDate(ePlayerPrefKey.NotificationTimeRewardDate);
        if (reply.item.id == eItem.Heart)
            HeartGain.apply(reply, reply.item, startObject);
        else
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.item, startObject, null));

        if (reply.isCompleteMission)
            UINotificationManager.instance.setActive(eUINotification.Mission, true);
        onClose(CLOSE_DELAY);
    }

    /// <summary>The picture and the amount of one of the two choices.</summary>
    public sealed class Reward
    {
        public Image icon = null!;
        public Text value = null!;

        public void show(eItem itemType, int amount)
        {
            icon.sprite = GameResourceManager.instance.getSprite(itemType);
            value.text = $"X {amount}";
        }
    }
}
