/*
 * Turns the player's choice about a running deal into a MainSceneStateMsg and closes. Continue,
 * restart and giving up lead to the Play state with a different ePlayGame argument, and the lobby
 * choice leads to ReadyToStart; all of them pass through closeInto. The create data decides which
 * buttons can be pressed, while the handlers for restart and new game also check the tutorial.
 * Opening the window also requests an ad.
 */
namespace Game;

/// <summary>What to do with a deal that has begun: continue it, restart it, give it up, or leave it waiting.</summary>
public sealed class UINewGameWindow : UIGameWindow
{
    [Authored] private UIInteractableButton m_continue = null!;
    [Authored] private UIInteractableButton m_restart = null!;
    [Authored] private UIInteractableButton m_new = null!;
    [Authored] private UIInteractableButton m_gotoLobby = null!;
    [Authored] private Button m_close = null!;

    private static bool isTutorialDone => User.instance.tutorial.isCompleteGame;

    public override void initialize(UIWindowCreateData createData)
    {
        // Hidden until onEndOpenAnimationEvent, so the window can't be closed by this button while
        // it is still opening.
        m_close.node.setActive(false);
        base.initialize(createData);

        var choices = (UINewGameWindowCreateData)createData;
        m_continue.setInteractable(choices.isActiveContinue);
        m_restart.setInteractable(choices.isActiveRestart);
        m_new.setInteractable(choices.isActiveNew);
        m_gotoLobby.setInteractable(choices.isActiveGoToLobby);
        UITutorial.attach<UIGameTutorial>(m_restart.node, eTutorialId.RestartGame);
        UITutorial.attach<UIGameTutorial>(m_new.node, eTutorialId.NewGame);
        UITutorial.attach<UIGameTutorial>(m_close.node, eTutorialId.CloseNewGameWindow);

        GameAdsManager.instance.show(eAdsController.NewGamePopup, isShown =>
        {
            // Logged only when the ad was really shown, so the event doesn't count mere requests.
            if (isShown)
                FirebaseAnalytics.logEvent(eAnalytics.Name_Ads, eAnalytics.Param_Format, eAnalytics.PValue_IS_NewGamePopup);
        });
    }

    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        m_close.node.setActive(true);
    }

    public void onContinue() => closeInto(eMainState.Play, ePlayGame.Continue);

    public void onRestart()
    {
        // The create data may leave this button enabled during the game tutorial, so the press is
        // dropped here, before it is logged.
        if (!isTutorialDone)
            return;

        logClick(eAnalytics.PValue_Restart);
        closeInto(eMainState.Play, ePlayGame.Restart);
    }

    public void onNew()
    {
        // Nothing is logged or changed until the player confirms, since giveUp runs only as the
        // box's callback.
        if (isTutorialDone)
            GameUIManager.instance.openOkCancelMsgBox(eString.Information, eString.NewGameWarning, false, false, giveUp, null);
    }

    public void onGotoLobby()
    {
        logClick(eAnalytics.PValue_GoToLobby);
        var user = User.instance;
        // The user's state and play time are settled before closeInto queues the change of state,
        // so whatever handles that message finds them up to date.
        user.tutorial.isTutorialGame = false;
        user.isSettingCard = true;
        user.play.savePlayTime();
        closeInto(eMainState.ReadyToStart);
    }

    private void giveUp()
    {
        logClick(eAnalytics.PValue_New);
        closeInto(eMainState.Play, ePlayGame.GiveUp);
    }

    private void closeInto(eMainState state, params object[] args)
    {
        // The arguments travel with the state: Play gets one ePlayGame value, ReadyToStart gets an
        // empty array.
        GameMsgManager.instance.addMsg(new MainSceneStateMsg(state, args));
        onClose();
    }

    private static void logClick(string value) =>
        FirebaseAnalytics.logEvent(eAnalytics.Name_Click, eAnalytics.Param_Value, value);
}
