/*
 * Shows the star reward and claims it from the server. Both onReceive and back lead to the same
 * request, and the block set before it keeps back from sending a second one while the first is
 * pending.
 */
namespace Game;

/// <summary>Pays the stars for following the shop tutorial to its end. The back key takes them too.</summary>
public sealed class UITutorialRewardWindow : UIGameWindow
{
    private const float CLOSE_DELAY = 1.5f;

    [Authored] private Node m_rewardStar = null!;
    [Authored] private Text m_rewardCount = null!;
    [Authored] private UIItemStarValue m_myStar = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        int count = GameTableManager.instance.getConstantValue(eConstantId.TutorialRewardStarCount);
        m_rewardCount.text = StringHelper.toX(count, true);
        m_myStar.refresh();
        m_myStar.setDailyBonusBuff(User.instance.dailyBonusBuff);
    }

    public void onReceive()
    {
        setActiveBlock(true);
        // A reply queues the item message and closes the window after a delay with the block still
        // on; only the failure handler lifts it, so the player can try again.
        GameServerManager.instance.requestVirtual<S2C_TutorialReward>(new C2S_TutorialReward(), reply =>
        {
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.item, m_rewardStar, m_myStar));
            onClose(CLOSE_DELAY);
        }, () => setActiveBlock(false));
    }

    public override void back()
    {
        if (!isActiveBlock())
            onReceive();
    }
}
