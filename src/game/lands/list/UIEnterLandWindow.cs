namespace Game;

public sealed class UIEnterLandWindowCreateData : UIGameWindowCreateData
{
    public int landId;
}

/// <summary>Fades the screen to black, and then leaves for another land.</summary>
public sealed class UIEnterLandWindow : UIGameWindow
{
    private const float FADE_TIME = 1;

    [Authored] private Image m_bg = null!;
    private int m_landId;

    public override void initialize(UIWindowCreateData createData)
    {
        // Being hidden would end the fade, and with it the journey.
        createData.isAlwaysActive = true;
        base.initialize(createData);
        m_landId = ((UIEnterLandWindowCreateData)createData).landId;
        startRoutine(CoroutineHelper.coProgress(
            FADE_TIME, isScaledDeltaTime: true, alpha => m_bg.color = m_bg.color.withAlpha(alpha), requestEnterLand));
    }

    /// <summary>There is no turning back once the fade has begun.</summary>
    public override void back()
    {
    }

    private void requestEnterLand() =>
        GameServerManager.instance.requestVirtual<S2C_EnterLand>(new C2S_EnterLand { landId = m_landId }, enter, stay);

    private void enter(S2C_EnterLand reply)
    {
        var user = User.instance;
        user.lands.playLandId = reply.playLandId;
        user.items.set(reply.heart, reply.playLandId);
        user.checkCompletedLand();
        user.setProjectorClipDistance();

        // A deal that finished the last land waits in the new one's lobby, with its time.
        if (user.isPlaying)
            user.play.savePlayTime();
        user.isPlaying = false;
        GameMsgManager.instance.addMsg(new LoadLandSceneMsg(m_landId, eMainSceneLoad.EnterLand, isFastIntro: true));
    }

    private void stay()
    {
        onClose();
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
    }
}
