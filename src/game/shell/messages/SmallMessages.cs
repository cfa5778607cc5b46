namespace Game;

// Those that act on a land's scene or its UI do nothing in any other scene.

/// <summary>Starts the deal's clock, at the first touch of a card.</summary>
public sealed class StartPlayTimeMsg : Msg
{
    public override void action()
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
        UIMainScene.current?.solitaire.startPlayTime();
    }
}

/// <summary>Adds a hold on the deal's clock, or takes one off.</summary>
public sealed class SetPausePlayTimeMsg(bool isPause) : Msg
{
    public override void action() => UIMainScene.current?.solitaire.board.setPausePlayTime(isPause);
}

/// <summary>Keeps the daily bonus's buff and shows it in the top bar.</summary>
public sealed class SetDailyBonusBuffMsg(VirtualDailyBonusBuff buff) : Msg
{
    public override void action()
    {
        if (UIMainScene.current is not { } ui)
            return;

        User.instance.dailyBonusBuff = buff;
        ui.top.setDailyBonusBuff(buff);
    }
}

/// <summary>Shows a line of text for a moment.</summary>
public sealed class ToastMsg(string text) : Msg
{
    public override void action() => UIMainScene.current?.runToast(text);
}

/// <summary>Flies the camera back to its rig.</summary>
public sealed class MoveToOriginCameraMsg : Msg
{
    public override void action() => MainScene.current?.moveToOriginCamera();
}

/// <summary>Quits the game.</summary>
public sealed class QuitMsg : Msg
{
    public override void action() => App.quit();
}

/// <summary>Posted when a sign-in to the game services has ended. Nothing on screen depends on it.</summary>
public sealed class RefreshGpgsGameCenterMsg : Msg;
