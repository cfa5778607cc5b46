namespace Game;

/// <summary>Sets how far the pointer must move before a press becomes a drag.</summary>
public sealed class EventSystemThresHold : Component
{
    private const int BASE_DPI = 160;

    /// <summary>The density of the reference screen, whose pixels the game counts in whatever the window's size.</summary>
    [Authored] private float m_dpi = BASE_DPI;

    protected override void onStarted()
    {
        int threshold = GameSettings.instance.game.dragThresHold;
        Ui.dragThreshold = Math.Max(threshold, (int)(m_dpi * threshold / BASE_DPI));
    }
}
