namespace Game;

/// <summary>The title that the full intro shows. It destroys itself when its clip has run.</summary>
public sealed class UILogo : Component
{
    private const string CLIP = "UILogoText";
    private const float COPYRIGHT_FADE_TIME = 1;

    [Authored] private Text m_copyRight = null!;
    [Authored] private Animator m_animator = null!;

    /// <summary>The seconds before the copyright line fades.</summary>
    [Authored] private float m_copyRightTime = 9;

    protected override void onStarted()
    {
        startRoutine(coDestroy());
        startRoutine(coFadeCopyRight());
    }

    private IEnumerator coDestroy()
    {
        yield return Wait.seconds(AnimationHelper.getLength(m_animator, CLIP));
        node.destroy();
    }

    private IEnumerator coFadeCopyRight()
    {
        yield return Wait.seconds(m_copyRightTime);
        yield return startRoutine(
            CoroutineHelper.coFadeInAlpha(
                COPYRIGHT_FADE_TIME, (alpha, _) => m_copyRight.color = m_copyRight.color.withAlpha(alpha)));
    }
}
