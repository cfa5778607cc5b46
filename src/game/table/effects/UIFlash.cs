namespace Game;

/// <summary>A white screen that fades away once and is gone.</summary>
public sealed class UIFlash : Component
{
    [Authored] private Animator m_animator = null!;

    public void fadeOut() => m_animator.play("FadeOut", 0);

    public void onEndAnimation() => node.destroy();

    protected override void onStarted() => fadeOut();
}
