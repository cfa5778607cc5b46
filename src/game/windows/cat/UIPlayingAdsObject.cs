/*
 * Runs the cat's rounds in one endless routine: wait, walk to the middle, groom, walk to the end,
 * hide. Pausing doesn't stop that routine; it polls a flag, so the cat resumes where it stood. A
 * click pauses the cat and opens a window, whose closing either resumes the round or fades the cat
 * out and starts a new one. Fades run beside the round and change only the icon's alpha.
 */
namespace Game;

/// <summary>The cat that now and then walks in with a gift, sits a while in the middle of its path, and walks on.</summary>
public sealed class UIPlayingAdsObject : Component
{
    private const float FADE_TIME = 0.5f;

    [Authored] private Node m_button = null!;
    [Authored] private CanvasGroup m_icon = null!;
    [Authored] private Node m_walkingCat = null!;
    [Authored] private Node m_sittingCat = null!;

    // In world units a second.
    [Authored] private float m_moveSpeed = 1;

    // The ends are kept as objects, because the table may still be sliding in when the cat is made.
    private Node m_start = null!;
    private Node m_end = null!;
    private Routine? m_coFade;
    private bool m_isPause;
    private bool m_isFirstEnter = true;

    private static PlayingAdsRow row => GameTableManager.instance.row<PlayingAdsRow>(eTable.PlayingAds);

    public void initialize(Node start, Node end)
    {
        (m_start, m_end) = (start, end);
        m_button.setActive(false);
    }

    /// <summary>Starts over with the wait of a new deal.</summary>
    public void beginPlay()
    {
        m_isFirstEnter = true;
        play();
    }

    public void play()
    {
        // Stopping first keeps a second round from running beside the old one. It also ends any
        // fade, whose half-finished alpha is then reset.
        stop();
        setPause(false);
        m_icon.alpha = 1;
        startRoutine(coPlay());
    }

    public void endPlay()
    {
        setPause(true);
        // The round is stopped only once the cat has faded; a cat out of sight is stopped at once.
        fade(isIntoSight: false, stop);
    }

    /// <summary>"In" is the tour's view of it: the cat stops and fades away.</summary>
    public void setFadeInOut(eFadeInOut fadeInOut)
    {
        // Set before the fade, which takes its direction from the flag: "In" pauses, so the cat
        // fades out.
        setPause(fadeInOut == eFadeInOut.In);
        fade(isIntoSight: !m_isPause, null);
    }

    public void setPause(bool isPause) => m_isPause = isPause;

    public void onClick()
    {
        // Also keeps a second click from opening another window, as the first one pauses the cat.
        if (m_isPause)
            return;

        FirebaseAnalytics.logEvent(eAnalytics.Name_Click, eAnalytics.Param_Value, eAnalytics.PValue_TouchCat);
        setPause(true);
        GameUIManager.instance.openWindow<UIPlayingAdsWindow>(new UIPlayingAdsWindowCreateData
        {
            resourceId = eResource.UIPlayingAdsWindow,
            disposeCallback_t1 = playingAdsWindowDisposeCallback,
        });
    }

    private void playingAdsWindowDisposeCallback(bool isRemainToShow)
    {
        if (!isActiveAndEnabled)
            return;

        // If the cat is to remain, it walks on from the same spot. If not, it stays paused while
        // it fades, and the new round lifts the pause.
        if (isRemainToShow)
            setPause(false);
        else
            fade(isIntoSight: false, play);
    }

    private void stop()
    {
        stopAllRoutines();
        m_button.setActive(false);
    }

    private void fade(bool isIntoSight, Action? done)
    {
        // With nothing in sight to fade, the follow-up still has to run, or a new round would
        // never start.
        if (!m_button.activeInHierarchy)
        {
            done?.Invoke();
            return;
        }

        // Two fades at once would pull the alpha both ways.
        stopRoutine(m_coFade);
        m_coFade = startRoutine(
            CoroutineHelper.coProgress(FADE_TIME, true, part => m_icon.alpha = isIntoSight ? part : 1 - part, done));
    }

    private void setWalking(bool isWalking)
    {
        m_walkingCat.setActive(isWalking);
        m_sittingCat.setActive(!isWalking);
    }

    private IEnumerator coPlay()
    {
        while (true)
        {
            // The flag is read before it is cleared, so only the first wait of a deal counts as
            // the first entry. This wait runs on during a pause; the next one holds the cat back
            // until the pause ends.
            yield return Wait.seconds(row.getFirstEnterTime(m_isFirstEnter));
            m_isFirstEnter = false;
            yield return Wait.until(() => User.instance.tutorial.isCompleteGame && !m_isPause);

            m_icon.alpha = 1;
            m_button.setActive(true);
            yield return startRoutine(coWalk(0, 0.5f));
            yield return startRoutine(coGroom());
            yield return startRoutine(coWalk(0.5f, 1));
            m_button.setActive(false);
        }
    }

    // The ends are shares of the whole path.
    private IEnumerator coWalk(float from, float to)
    {
        for (float share = from; share < to;)
        {
            setWalking(!m_isPause);
            if (!m_isPause)
            {
                float step = m_moveSpeed * GameTimeManager.instance.smoothDeltaTime;
                // Dividing by the path's length turns distance into a share: at speed 1 on a path
                // of 10 units, a frame of 0.02 seconds adds 0.002. The cap makes the walk end
                // exactly at its goal. The ends are read each frame, so the cat follows a sliding
                // table.
                share = Math.Min(share + step / Vector3.Distance(m_start.position, m_end.position), to);
                m_button.position = Vector3.Lerp(m_start.position, m_end.position, share);
            }

            yield return null;
        }
    }

    private IEnumerator coGroom()
    {
        setWalking(false);
        // Paused frames add nothing, so the cat still sits out its full time afterwards.
        for (float elapsed = 0; elapsed < row.groomingTime; elapsed += m_isPause ? 0 : GameTimeManager.instance.deltaTime)
            yield return null;
    }
}
