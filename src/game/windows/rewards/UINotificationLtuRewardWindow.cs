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
    }

    public void onReceive()
    {
        setActiveBlock(true);
        GameServerManager.instance.requestVirtual<S2C_NotificationLtuReward>(new C2S_NotificationLtuReward(), reply =>
        {
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_star, null));
            onClose(CLOSE_DELAY);
        }, () => setActiveBlock(false));
    }
}
