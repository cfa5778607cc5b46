namespace Tavlib;

/// <summary>The base of everything that the window manager opens. Its node's name is its key in the manager.</summary>
public class UIWindow : UIWindowEvent
{
    public delegate void CloseCallback(string windowName, Action? callback);

    [Authored] protected Node? m_block;

    private CloseCallback? m_closeLastCallback;
    private Action? m_disposeCallback;
    private Routine? m_coDelayClose;
    private bool m_isAlwaysActive;

    /// <summary>Ends with <see cref="open"/>, which therefore runs before a derived window's own set-up.</summary>
    public virtual void initialize(UIWindowCreateData createData)
    {
        m_isAlwaysActive = createData.isAlwaysActive;
        m_closeLastCallback = createData.closeLastCallback;
        m_disposeCallback = createData.disposeCallback;
        initializeEvent();
        setActiveBlock(false);
        open();
    }

    public virtual void refresh()
    {
    }

    /// <summary>Hides or shows the window for the stack. A window that is waiting to close closes now instead.</summary>
    public virtual void setActive(bool active)
    {
        if (m_isAlwaysActive)
            return;

        if (m_coDelayClose is null)
        {
            node.setActive(active);
            return;
        }

        CoroutineHelper.stopCoroutine(this, ref m_coDelayClose);
        onClose();
    }

    /// <summary>Closes the window; the callback runs after the window below has been shown and resumed.</summary>
    public virtual void onClose(Action? lastCallback, float delay)
    {
        if (delay > 0)
            CoroutineHelper.startCoroutine(this, ref m_coDelayClose, coDelayClose(lastCallback, delay));
        else
            m_closeLastCallback?.Invoke(node.name, lastCallback);
    }

    public virtual void onClose() => onClose(null, 0);

    public virtual void onClose(float delay) => onClose(null, delay);

    public virtual void open()
    {
    }

    /// <summary>The back key was pressed while this window was on top.</summary>
    public virtual void back()
    {
    }

    /// <summary>Another window closed and this one is on top.</summary>
    public virtual void resume()
    {
    }

    public virtual void setActiveBlock(bool active) => m_block?.setActive(active);

    public bool isActiveBlock() => m_block is { activeSelf: true };

    public bool existBlock() => m_block is not null;

    protected override void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        m_disposeCallback?.Invoke();
        node.destroy();
    }

    private IEnumerator coDelayClose(Action? lastCallback, float delay)
    {
        yield return Wait.seconds(delay);
        m_coDelayClose = null;
        onClose(lastCallback, 0);
    }
}
