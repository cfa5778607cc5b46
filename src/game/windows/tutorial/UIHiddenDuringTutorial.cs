namespace Game;

/// <summary>
/// Keeps a hint of the table out of sight while a tutorial runs: the tutorial's own words say what to do then, and the hint would
/// show through its dimming around them.
/// </summary>
public sealed class UIHiddenDuringTutorial : Component
{
    [Authored] private CanvasGroup m_group = null!;

    protected override void onEnabled() => follow();

    protected override void onLateFrame() => follow();

    private void follow() => m_group.alpha = UITutorialManager.instance?.isRunning() == true ? 0 : 1;
}
