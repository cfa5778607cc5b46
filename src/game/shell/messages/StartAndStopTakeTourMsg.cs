namespace Game;

/// <summary>Clears the view and holds the deal's clock while the camera roams the land, and puts both back afterwards.</summary>
public sealed class StartAndStopTakeTourMsg(bool isStart) : Msg
{
    public override void action()
    {
        var fade = isStart ? eFadeInOut.In : eFadeInOut.Out;
        UIMainScene.current?.solitaire.setPlayingAdsFadeInOut(fade);
        MainScene.current?.fadeInOutModelBlobShadow(fade);
        if (isStart)
            MainScene.current?.stopMoveToOriginCamera();
        else
            GameUIManager.instance.checkNotificationTimeReward();

        GameHelper.setPausePlayTime(isStart);
    }
}
