namespace Tavlib;

/// <summary>Moves a panel out of the way on screens that are more than twice as high as wide.</summary>
public class UIIphoneXAnchoredPositionAdjust : UIPanel
{
    private const float TALL_ASPECT = 0.5f;

    [Authored] private Vector2 m_anchoredPositionOffset;

    protected void adjust()
    {
        if (Screen.size.X / Screen.size.Y < TALL_ASPECT)
            node.rect.anchoredPosition += m_anchoredPositionOffset;
    }
}
