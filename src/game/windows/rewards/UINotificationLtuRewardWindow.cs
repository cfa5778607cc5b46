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
        GameServerManager.instance.requestVirtual(new C2S_NotificationLtuReward(), 0, s2c =>
        {
            if (s2c is not S2C_NotificationLtuReward reply)
            {
                setActiveBlock(false);
                return;
            }

            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_star, null, null, true));
            onClose(CLOSE_DELAY);
        });
    }
}
