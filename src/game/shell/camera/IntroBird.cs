namespace Game;

/// <summary>The bird that flies past the camera in the full intro. The clip of its path tells it how to beat its wings.</summary>
public sealed class IntroBird : Component
{
    private const float CROSS_FADE_TIME = 0.5f;

    [Authored] private Animator m_birdAnimator = null!;

    public void onHoverAnimationEvent() => m_birdAnimator.crossFade("Hover_flight", CROSS_FADE_TIME);

    public void onGlideAnimationEvent() => m_birdAnimator.crossFade("Glide_Straight", CROSS_FADE_TIME);

    public void onEndAnimationEvent()
    {
        FirebaseAnalytics.logEvent("IntroScene_End");
        node.destroy();
    }

    protected override void onStarted()
    {
        m_birdAnimator.play("Flight_Straight");
        FirebaseAnalytics.logEvent("IntroScene_Start");
    }
}
