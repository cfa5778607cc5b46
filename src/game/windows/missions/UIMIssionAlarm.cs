/*
 * Plays one clip forwards to bring the banner in, waits, and plays it backwards to take it out.
 * Showing and hiding both go through play, which cancels a pending hide, so the latest call
 * decides.
 */
namespace Game;

/// <summary>The banner that slides over the table for a moment when a mission has been completed.</summary>
public sealed class UIMIssionAlarm : UIPanel
{
    private const string CLIP = "UIAlarm";
    private const float SHOW_TIME = 2;

    [Authored] private Animator m_animator = null!;

    private Routine? m_coDelayHide;

    public override void initialize()
    {
        base.initialize();
        directHide();
    }

    public void show()
    {
        UINotificationManager.instance.setActive(eUINotification.Mission, true);
        GameSoundManager.instance.playOneShot(eSoundId.Mission_Clear);
        play(0, 1);
        // Must come after play, which would otherwise stop this wait as well.
        CoroutineHelper.startCoroutine(this, ref m_coDelayHide, coDelayHide());
    }

    public void hide() => play(1, -1);

    /// <summary>
    /// Backwards from the clip's start there is nothing left to play, so no slide is seen.
    /// </summary>
    public void directHide() => play(0, -1);

    private void play(float normalizedTime, float speed)
    {
        CoroutineHelper.stopCoroutine(this, ref m_coDelayHide);
        m_animator.speed = speed;
        m_animator.play(CLIP, normalizedTime);
    }

    private IEnumerator coDelayHide()
    {
        yield return Wait.seconds(SHOW_TIME);
        hide();
    }
}
