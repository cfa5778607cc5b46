namespace Tavlib;

/// <summary>How a window is opened. A window that needs parameters derives its own.</summary>
public class UIWindowCreateData
{
    /// <summary>Hides the window that was on top.</summary>
    public bool lastWindowDeactive = true;

    /// <summary>Makes a new instance even when one of this template is open.</summary>
    public bool forceInstantiate;

    public Node? customParent;

    /// <summary>The stack never hides or shows the window.</summary>
    public bool isAlwaysActive;

    /// <summary>Filled in by the manager.</summary>
    public UIWindow.CloseCallback? closeLastCallback;

    public Action? disposeCallback;

    /// <summary>Places the window on the message-box canvas.</summary>
    public bool isMessageBox;
}
