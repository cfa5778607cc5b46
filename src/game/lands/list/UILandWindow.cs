/*
 * Waits until the opening animation has ended before it has the scroll view build its items.
 */
namespace Game;

/// <summary>The list of all lands.</summary>
public sealed class UILandWindow : UIGameWindow
{
    [Authored] private UILandScrollView m_scrollView = null!;

    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        m_scrollView.initialize();
    }
}
