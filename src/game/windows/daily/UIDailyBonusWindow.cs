namespace Game;

public sealed class UIDailyBonusWindowCreateData : UIGameWindowCreateData
{
    /// <summary>The day of the cycle, 1 to 7.</summary>
    public int today;

    /// <summary>What this cycle's buff raises: hearts or stars.</summary>
    public eItem buffItemType;
}

/// <summary>The calendar of the week's gifts, from which today's is collected.</summary>
public sealed class UIDailyBonusWindow : UIGameWindow
{
    private const float CLOSE_DELAY = 1;

    [Authored] private UIDailyBonusDays m_days = null!;
    [Authored] private UIDailyBonusRewardEffect m_rewardEffect = null!;
    [Authored] private Node m_receiveButton = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        // Being hidden by a later window would end the gift's flight and leave the window blocked.
        createData.isAlwaysActive = true;
        base.initialize(createData);
        var data = (UIDailyBonusWindowCreateData)createData;
        m_days.initialize(data.today, data.buffItemType);
    }

    public void onReceive() =>
        GameServerManager.instance.requestVirtual<S2C_DailyBonusReward>(new C2S_DailyBonusReward(), reply =>
        {
            GameMsgManager.instance.addMsg(new SetDailyBonusBuffMsg(reply.buff));
            m_receiveButton.setActive(false);
            startRoutine(coReward(reply));
        });

    private IEnumerator coReward(S2C_DailyBonusReward reply)
    {
        setActiveBlock(true);
        yield return startRoutine(m_days.coRewardEffect(reply.today));
        yield return startRoutine(m_rewardEffect.coRewardEffect(reply.today, m_days, reply.items));
        yield return Wait.seconds(CLOSE_DELAY);
        onClose();
    }
}
