namespace Tavlib;

/// <summary>What a message box says, which buttons it has and what they do.</summary>
public class UIMessageBoxCreateData : UIWindowCreateData
{
    public string title = "";
    public string body = "";
    public Action? okCallback;
    public Action? cancelCallback;
    public UIMessageBox.eType type = UIMessageBox.eType.OkCenter;
}
