/*
 * Blends each frame's unscaled time into a running average, which the label shows along with its
 * reciprocal.
 */
namespace Tavlib;

/// <summary>Shows the smoothed frame time and frame rate.</summary>
public class FPSDisplay : BaseDisplay
{
    private const float SMOOTHING = 0.1f;

    private float m_deltaTime;

    /// <summary>
    /// From 0, steady 20 ms frames give 2 ms, then 3.8, and close in on 20 over some dozens of
    /// frames.
    /// </summary>
    protected override void onFrame() => m_deltaTime = float.Lerp(m_deltaTime, Clock.unscaledDeltaTime, SMOOTHING);

    protected override void draw()
    {
        var rect = getRect();
        drawLabel(ref rect, $"{m_deltaTime * 1000:0.0} ms ({1 / m_deltaTime:0.} fps)", getStyle());
    }
}
