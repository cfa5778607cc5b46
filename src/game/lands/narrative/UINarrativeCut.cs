/*
 * Plays the film at a slowed speed and leads on to UINarrativeScene.loadScene by one of two ways.
 * Left alone, the clip raises its sound and bird events and finally onEndAnimationEvent, which
 * loads the land. With onSkip, the clip is stopped and a rising flash loads it instead.
 */
namespace Game;

/// <summary>The narrative's film: a door unlocks and the bird flies through it. Its clip raises the events.</summary>
public sealed class UINarrativeCut : Component
{
    private const int BIRD_BGM_ID = 1;
    private const float FLASH_SPEED = 1;

    [Authored] private Animator m_animator = null!;
    [Authored] private float m_animationSpeed = 0.15f;
    [Authored] private UINarrativeScene m_uiScene = null!;
    [Authored] private Node m_skip = null!;
    [Authored] private Image m_flash = null!;
    [Authored] private Animator m_birdAnimator = null!;
    private bool m_isSkipped;

    public void onUnlockDoorAnimationEvent() =>
        GameSoundManager.instance.playOneShot(GameSettings.instance.narrative.unlockDoorSfxId);

    public void onBirdAnimationEvent()
    {
        GameSoundManager.instance.playBgm(BIRD_BGM_ID);
        m_birdAnimator.play("Flight_Straight");
    }

    public void onEndAnimationEvent()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_CutScene_End);
        m_uiScene.loadScene();
    }

    public void onSkip()
    {
        // A second press would start a second fade, and with it a second load.
        if (m_isSkipped)
            return;

        m_isSkipped = true;
        // Stops the clip where it is, so it does not go on to raise its end event during the fade.
        m_animator.enabled = false;
        m_skip.setActive(false);
        // Starts from the alpha that the flash has now, so one already partly visible does not
        // jump back.
        startRoutine(CoroutineHelper.coValueUp(m_flash.color.a, 1, FLASH_SPEED, (alpha, isDone) =>
        {
            m_flash.color = m_flash.color.withAlpha((float)alpha);
            if (isDone)
                m_uiScene.loadScene();
        }));
    }

    protected override void onStarted()
    {
        m_animator.speed = m_animationSpeed;
        FirebaseAnalytics.logEvent(eAnalytics.Name_CutScene_Start);
    }
}
