namespace Tavlib;

/// <summary>Fades a graphic out and in again, for good.</summary>
public class UIPingPongAlpha : Component
{
    [Authored] private float m_pingPongTime = 1;
    [Authored] private Graphic m_graphic = null!;

    protected override void onStarted()
    {
        var color = m_graphic.color;
        CoroutineHelper.pingPongAlpha(this, m_pingPongTime, (alpha, _) => m_graphic.color = color.withAlpha(alpha));
    }
}
