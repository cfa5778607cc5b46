namespace Game;

/// <summary>The deal's clock. It starts at the first touch of a card, and counts while nothing holds it paused.</summary>
public sealed class UISolitairePlayTime : UIPanel
{
    // The clock is kept as often as the deal it belongs to is written under play that never rests, so that a crash costs
    // it no more than the deal's last few seconds, and does not make a win look quicker than it was.
    private const int SAVE_EVERY = (int)GameServerManager.LAZY_WRITE_LONGEST;

    [Authored] private Text m_time = null!;

    private Routine? m_coPlay;
    private int m_pauseRefCount;

    private static Play play => User.instance.play;

    public override void initialize() => hide();

    public void readyToStart() => hide();

    public void readyToPlay() => hide();

    public void result() => hide();

    public void autoComplete() => stop();

    public void waitForClick()
    {
        node.setActive(true);
        stop();
        showTime();
    }

    public void startPlayTime()
    {
        stop();
        m_pauseRefCount = 0;
        m_coPlay = startRoutine(coPlay());
    }

    /// <summary>Pauses are counted: the clock runs again when each has been lifted.</summary>
    public void setPausePlayTime(bool isPause) => m_pauseRefCount = Math.Max(m_pauseRefCount + (isPause ? 1 : -1), 0);

    protected override void onAppPause(bool isPaused)
    {
        setPausePlayTime(isPaused);
        if (isPaused)
            play.savePlayTime();
    }

    protected override void onAppQuit() => play.savePlayTime();

    private void hide()
    {
        stop();
        node.setActive(false);
    }

    private void stop() => CoroutineHelper.stopCoroutine(this, ref m_coPlay);

    private IEnumerator coPlay()
    {
        while (true)
        {
            showTime();
            yield return Wait.seconds(1);
            if (m_pauseRefCount == 0 && ++play.playTime % SAVE_EVERY == 0)
                play.savePlayTime();
        }
    }

    private void showTime()
    {
        SystemHelper.secondToTime(play.playTime, out int h, out int m, out int s);
        m_time.text = h > 0 ? $"{h:00}:{m:00}:{s:00}" : $"{m:00}:{s:00}";
    }
}
