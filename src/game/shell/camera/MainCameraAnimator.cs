/*
 * Sets the motion of the camera rig's animator, and carries the game forward from the two
 * callbacks for a finished flight. The intro's end hands over to the main scene's UI. The result's
 * end sends a request built from the user's state of play, and the reply opens the result window.
 */
namespace Game;

/// <summary>Chooses the camera rig's clip, and moves the game on when the intro's or the win's flight has ended.</summary>
public sealed class MainCameraAnimator : Component
{
    [Authored] private Animator m_animator = null!;
    [Authored] private UIMainScene m_uiScene = null!;

    public void initialize(bool isFastIntro) => setMotion(isFastIntro ? eMainMotion.FastIntro : eMainMotion.Intro);

    public void readyToStart() => setMotion(eMainMotion.ReadyToStart);

    /// <summary>The camera waits for the next deal where it waits in the lobby.</summary>
    public void readyToPlay() => readyToStart();

    public void play() => setMotion(eMainMotion.Play);

    public void result() => setMotion(eMainMotion.Result);

    public void resultToReady() => setMotion(eMainMotion.ResultToReady);

    public void setMotion(eMainMotion motion)
    {
        Console.trace("main camera set motion {0}", motion);
        m_animator.setMotion(motion);
    }

    public void onIntroAnimationEnd()
    {
        Console.trace("onIntroAnimationEnd");
        m_uiScene.intro();
    }

    public void onResultAnimationEnd() => requestCompleteGame();

    /// <summary>
    /// The reply is handled by openResultWindow, so the window opens only once the finished game
    /// has been answered.
    /// </summary>
    private static void requestCompleteGame()
    {
        var user = User.instance;
        var request = new C2S_CompleteGame
        {
            playTime = user.play.playTime,
            notOnFoundationCardNumber = user.play.heartPoint.notOnFoundationCardNumber,
            isTutorial = user.tutorial.isTutorialGame,
        };
        // Must follow the building of the request, which copies the flag; cleared earlier, a
        // tutorial game would be reported as an ordinary one. It is cleared before the request
        // goes out, so whatever handles the reply already finds it false.
        user.tutorial.isTutorialGame = false;
        GameServerManager.instance.requestVirtual<S2C_CompleteGame>(request, openResultWindow);
    }

    private static void openResultWindow(S2C_CompleteGame reply) =>
        GameUIManager.instance.openWindow<UIGameWindow>(new UIResultWindowCreateData(reply));
}
