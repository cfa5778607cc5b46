namespace Game;

/// <summary>A window that appears without a pop.</summary>
public class UINotOpenEventWindow : UIGameWindow
{
    protected override void addOpenEvent()
    {
    }
}
