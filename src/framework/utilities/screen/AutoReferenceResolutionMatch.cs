namespace Tavlib;

/// <summary>Makes the canvas on its node scale with the screen's height, or with its width on a very tall screen.</summary>
public class AutoReferenceResolutionMatch : Component
{
    private const float TALL_ASPECT = 0.5f;

    public void setMatch(Vector2 screenSize)
    {
        if (getComponent<CanvasScaler>() is { } scaler)
            scaler.match = screenSize.X / screenSize.Y > TALL_ASPECT ? 1 : 0;
    }

    protected override void onCreated() => setMatch(Screen.size);
}
