namespace Zemora.Engine;

/// <summary>Calls its listeners when clicked. While held it darkens and what lies on it sinks.</summary>
public sealed class Button : Control, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PRESSED_BRIGHTNESS = 0.9f;

    [Authored] public Handler onClick { get; private set; } = new();

    /// <summary>What the image on the same node shows while the button is held.</summary>
    [Authored] public Sprite? pressedSprite { get; set; }

    /// <summary>How far the children sink while the button is held.</summary>
    [Authored] public float pressDepth { get; set; }

    public bool isPressed
    {
        get;
        private set
        {
            field = value;
            node.getComponent<Image>()?.overrideSprite = value && showsState ? pressedSprite : null;
        }
    }

    internal Vector3 contentShift => isPressed && showsState ? new Vector3(0, -pressDepth, 0) : Vector3.Zero;

    void IPointerDownHandler.onPointerDown(PointerEvent pointer) => isPressed = isUsable;

    void IPointerUpHandler.onPointerUp(PointerEvent pointer) => isPressed = false;

    void IPointerClickHandler.onPointerClick(PointerEvent pointer)
    {
        if (isUsable)
            onClick.invoke();
    }

    protected override void onDisabled() => isPressed = false;

    private protected override Pen lookWhenUsable(in Pen pen) =>
        isPressed ? pen.tinted(new Color(PRESSED_BRIGHTNESS, PRESSED_BRIGHTNESS, PRESSED_BRIGHTNESS, 1)) : pen;
}
