namespace Tavlib;

/// <summary>Swells a node and then shrinks it to nothing.</summary>
public class UICloseScaleEvent : UIScaleEvent
{
    protected override Vector3 getZoomInScale(Node eventObject) => eventObject.localScale * m_zoomInScale;

    protected override Vector3 getZoomOutScale(Node eventObject) => Vector3.Zero;
}
