namespace Tavlib;

/// <summary>Pops a node up from nothing to the scale it has now.</summary>
public class UIOpenScaleEvent : UIScaleEvent
{
    protected override Vector3 getFirstScale(Node eventObject) => Vector3.Zero;

    protected override Vector3 getZoomInScale(Node eventObject) => eventObject.localScale * m_zoomInScale;
}
