namespace Game;

/// <summary>Welcomes a player back after a long absence, with stars.</summary>
public sealed class UINotificationLtuRewardWindow : UIGameWindow
{
    private const float CLOSE_DELAY = 0.5f;

    [Authored] private Text m_count = null!;
    [Authored] private Node m_star = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        m_count.text = StringHelper.toX(GameTableManager.instance.row<NotificationRow>(eTable.Notification).ltuRewardStar, true);
        GameNotificationManager.instance.holdDate(ePlayerPrefKey.LastConnectDate);
    }

    /// <summary>Turns the welcome down.</summary>
    public override void back()
    {
        if (!isActiveBlock())
            GameNotificationManager.instance.useDate(ePlayerPrefKey.LastConnectDate);
        base.back();
    }

    public void onReceive()
    {
        setActiveBlock(true);
        GameServerManager.instance.requestVirtual<S2C_NotificationLtuReward>(new C2S_NotificationLtuReward(), reply =>
        {
            // Stored with the stars, so that no launch pays them again.
            GameNotificationManager.instance.useDate(ePlayerPrefKey.LastConnectDate);
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_star, null));
            onClose(CLOSE_DELAY);
        }, () => setActiveBlock(false));
    }
}
