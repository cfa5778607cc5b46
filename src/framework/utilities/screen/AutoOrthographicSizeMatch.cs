namespace Tavlib;

/// <summary>Keeps the same width in view of the camera on its node on a screen narrower than the reference.</summary>
public class AutoOrthographicSizeMatch : Component
{
    [Authored] private CanvasScaler? m_mainCanvasScaler;

    public void setMatch(Vector2 screenSize)
    {
        if (m_mainCanvasScaler is null || getComponent<Camera>() is not { } camera)
            return;

        var scale = screenSize / m_mainCanvasScaler.referenceResolution;
        camera.orthographicSize /= Math.Min(scale.X / scale.Y, 1);
    }

    protected override void onCreated()
    {
        Console.assert(m_mainCanvasScaler is not null);
        setMatch(Screen.size);
    }
}
