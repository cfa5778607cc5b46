/*
 * Runs the start and the end of a deal. On entry it sends the server the request that matches the
 * state's argument, and the reply's handler resets or loads the play time before it hands the
 * returned cards to the UI. New and GiveUp meet in one handler, while Continue and Restart each
 * prepare the scene differently.
 */
namespace Game;

/// <summary>A deal is on the table. Its argument, an <see cref="ePlayGame"/>, says which one the server is asked for.</summary>
public sealed class MainScenePlayCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    private static User user => User.instance;

    public override void begin(object[] args)
    {
        user.isPlaying = true;
        user.isEndTourAutoTouchToPlay = false;
        var server = GameServerManager.instance;
        // With no argument, or one that is not an ePlayGame, no case matches and no deal is
        // requested.
        switch (args.FirstOrDefault())
        {
            case ePlayGame.New:
                server.requestVirtual<S2C_NewGame>(new C2S_NewGame(), reply => playNewDeal(reply.solitaire));
                break;
            case ePlayGame.GiveUp:
                server.requestVirtual<S2C_GiveUpGame>(new C2S_GiveUpGame(), onGiveUp);
                break;
            case ePlayGame.Continue:
                server.requestVirtual<S2C_ContinueGame>(new C2S_ContinueGame(), onContinue);
                break;
            case ePlayGame.Restart:
                server.requestVirtual<S2C_Restart>(new C2S_Restart(), onRestart);
                break;
        }
    }

    public override void end()
    {
        user.isPlaying = false;
        m_ui.endPlay();
    }

    private void playNewDeal(VirtualSolitaire deal)
    {
        user.play.resetPlayTime();
        user.play.clearHeartPoint();
        // The records belong to the deal that is being replaced; kept, they would be replayed on
        // the new cards.
        UndoManager.instance.clear();
        m_scene.play(isEnableRandBgColor: true);
        m_ui.play(deal, isContinue: false);
    }

    private void onGiveUp(S2C_GiveUpGame reply)
    {
        user.tutorial.isTutorialGame = false;
        user.isSettingCard = false;
        user.winStraight = reply.winStraight;
        playNewDeal(reply.solitaire);
    }

    private void onContinue(S2C_ContinueGame reply)
    {
        user.isSettingCard = false;
        user.play.loadPlayTime();
        m_scene.play(isEnableRandBgColor: false);
        m_ui.play(reply.solitaire, isContinue: true);
    }

    // The heart points stay, so that playing the same cards again earns nothing twice.
    private void onRestart(S2C_Restart reply)
    {
        user.tutorial.isTutorialGame = false;
        user.play.resetPlayTime();
        UndoManager.instance.clear();
        // Readies the land and the camera only. Unlike play, it leaves the panel and the music as
        // they are.
        m_scene.restart();
        m_ui.restart(reply.solitaire);
    }
}
