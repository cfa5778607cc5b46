namespace Game;

/// <summary>
/// Keeps a hint of the table out of sight while a tutorial runs, whose own words say what to do then and whose dimming it would
/// show through, and while a window or a box is on show, whose plate it would cover.
/// </summary>
public sealed class UIHiddenUnderWindows : Component
{
    [Authored] private CanvasGroup m_group = null!;

    protected override void onEnabled() => follow();

    protected override void onLateFrame() => follow();

    private void follow() => m_group.alpha = isCovered ? 0 : 1;

    // The block that stops input while an object is built shows nothing.
    private static bool isCovered =>
        UITutorialManager.instance?.isRunning() == true || MovingWindows.isAnyOnShowOtherThan<UIBlockWindow>();
}
