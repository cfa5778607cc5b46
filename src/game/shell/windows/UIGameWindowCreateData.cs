namespace Game;

/// <summary>Which window to open. A window that needs parameters derives its own.</summary>
public class UIGameWindowCreateData : UIWindowCreateData
{
    public eResource resourceId;

    /// <summary>Runs the close tween when the window is disposed.</summary>
    public bool isDisposingEvent = true;
}
