/*
 * Shows a message with one centred button or a pair, and hands the answer back through two
 * callbacks. Callbacks, layout and texts come from the create data once the base set-up has run.
 * Both answers then go through the inherited close, which passes on the chosen callback with the
 * window's name.
 */
namespace Tavlib;

/// <summary>A window with a title, a body and either one centred OK button or an OK and Cancel pair.</summary>
public class UIMessageBox : UIWindow
{
    public enum eType
    {
        OkCenter,
        OkCancel,
    }

    [Authored] protected Node? m_bg;
    [Authored] protected Node? m_okCenter;
    [Authored] protected Node? m_ok;
    [Authored] protected Node? m_cancel;
    [Authored] protected Text? m_title;
    [Authored] protected Text? m_body;

    private Action? m_okCallback;
    private Action? m_cancelCallback;
    private eType m_type;

    public eType type => m_type;

    public override void initialize(UIWindowCreateData createData)
    {
        // The base call ends with open(), so an override of open() still sees null callbacks and
        // the default type.
        base.initialize(createData);

        // Create data of any other type throws here, after the base set-up has run.
        var data = (UIMessageBoxCreateData)createData;
        m_okCallback = data.okCallback;
        m_cancelCallback = data.cancelCallback;
        setType(data.type);
        setTitle(data.title);
        setBody(data.body);
        setStretchBg();
    }

    public void setType(eType type)
    {
        m_type = type;
        m_okCenter?.setActive(type == eType.OkCenter);
        m_ok?.setActive(type == eType.OkCancel);
        m_cancel?.setActive(type == eType.OkCancel);
    }

    public void setTitle(string str) => m_title?.text = str;

    public void setBody(string str) => m_body?.text = str;

    public void setStretchBg()
    {
        if (m_bg is not null)
            UGUIHelper.setFullScreen(m_bg);
    }

    /// <summary>
    /// With a delay of 0 the close is requested at once, not through the coroutine.
    /// </summary>
    public virtual void onOk() => onClose(m_okCallback, 0);

    public virtual void onCancel() => onClose(m_cancelCallback, 0);

    /// <summary>Labels the OK button of the pair; the centred one keeps its label.</summary>
    public virtual void setOk(string str) => m_ok?.getComponentInChildren<Text>()?.text = str;

    public virtual void setCancel(string str) => m_cancel?.getComponentInChildren<Text>()?.text = str;
}
