namespace Tavlib;

/// <summary>
/// Makes windows from templates and keeps them on a navigation stack: a new window hides the one below, which is shown
/// again when it closes. A window is disposed when its last entry leaves the stack.
/// </summary>
public class UIManager<T> : MonoSingleton<T>, IDisposable where T : UIManager<T>
{
    private readonly Dictionary<string, Node> m_res = [];
    private readonly Dictionary<string, UIWindow> m_windows = [];

    // Window names, the newest first. A window that was opened twice is on it twice.
    private readonly LinkedList<string> m_navigation = [];

    private UIWindowQueue? m_windowQueue;
    private Canvas? m_canvas;
    private Canvas? m_messageBoxCanvas;

    public int windowCount => m_windows.Count;

    /// <summary>Every registered window, hidden or not, in no particular order.</summary>
    public Dictionary<string, UIWindow>.ValueCollection windows => m_windows.Values;

    private string? topName => m_navigation.First?.Value;

    public virtual void initialize(string rootCanvasTag)
    {
        Console.assert(!string.IsNullOrEmpty(rootCanvasTag), "rootCanvasTag is null");
        m_canvas = getCanvas(rootCanvasTag);
    }

    public virtual void initialize(string rootCanvasTag, string messageBoxCanvasTag)
    {
        Console.assert(!string.IsNullOrEmpty(messageBoxCanvasTag), "messageBoxCanvasTag is null");
        initialize(rootCanvasTag);
        m_messageBoxCanvas = getCanvas(messageBoxCanvasTag);
    }

    public Canvas? getCanvas() => m_canvas;

    public Canvas? getCanvas(string tag)
    {
        var tagged = Node.findWithTag(tag);
        if (tagged is null)
            Console.error("Failed find tag {0}", tag);
        return tagged?.getComponent<Canvas>();
    }

    public virtual void createWindowQueue<Q>() where Q : UIWindowQueue, new()
    {
        m_windowQueue = new Q();
        m_windowQueue.initialize(this);
    }

    /// <summary>Opens a window, or shows the open one of that template again. Gives none without a template.</summary>
    public W? openWindow<W>(string resPath, UIWindowCreateData createData) where W : UIWindow
    {
        string windowName = parseWindowName(resPath, createData.forceInstantiate);
        pushNavigation(windowName, createData.lastWindowDeactive);

        if (getWindow<W>(windowName) is not { } window)
            return instantiateWindow<W>(resPath, windowName, createData);

        setActiveWindow(windowName, true);
        return window;
    }

    public W? getWindow<W>(string windowName) where W : UIWindow => m_windows.GetValueOrDefault(windowName) as W;

    public W? getLastWindow<W>() where W : UIWindow => topName is { } top ? getWindow<W>(top) : null;

    public bool existWindow(string windowName) => m_windows.ContainsKey(windowName);

    /// <summary>Closes the newest entry of that name, wherever it stands, or the top entry when no name is given.</summary>
    public void closeLastWindow(string? windowName = null, Action? lastCallback = null) =>
        popNavigation(windowName, lastCallback);

    public void refreshWindow(string windowName)
    {
        Console.assert(existWindow(windowName), "Failed refreshWindow, {0} is not found", windowName);
        getWindow<UIWindow>(windowName)?.refresh();
    }

    public void enqueueWindow(int resourceId, UIWindowCreateData createData)
    {
        Console.assert(resourceId > 0, "Invalid resourceId {0}", resourceId);
        m_windowQueue?.enqueue(resourceId, createData);
    }

    public void closeAllWindow()
    {
        // A dispose callback may close another window, which must not be disposed twice.
        foreach (var (windowName, window) in m_windows.ToArray())
        {
            if (existWindow(windowName))
                window.Dispose();
        }

        m_windows.Clear();
        m_navigation.Clear();
        m_windowQueue?.clear();
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        closeAllWindow();
        m_windowQueue?.Dispose();
        m_windowQueue = null;
    }

    private string parseWindowName(string resPath, bool forceInstantiate)
    {
        string fileName = Path.GetFileName(resPath);
        if (!forceInstantiate)
            return fileName;

        // After windows have closed out of order, the count can be a number that is still in use.
        int number = windowCount;
        while (existWindow($"{fileName}_{number}"))
            number++;
        return $"{fileName}_{number}";
    }

    private W? instantiateWindow<W>(string resPath, string windowName, UIWindowCreateData createData) where W : UIWindow
    {
        if (loadObject(resPath) is not { } template)
        {
            Console.error("Failed openWindow, {0} is not found", resPath);
            return null;
        }

        var parent = createData.customParent ?? getParent(createData.isMessageBox);
        var created = template.clone(parent);
        created.name = windowName;
        created.addComponent(new ShownFromNextFrame());
        UGUIHelper.setParent(parent, created, isFullScreen: true);

        var window = created.getComponent<W>()
            ?? throw new InvalidOperationException($"The root of {resPath} has no {typeof(W).Name}.");
        m_windows.Add(windowName, window);
        createData.closeLastCallback = closeLastWindow;
        window.initialize(createData);
        return window;
    }

    private Node? loadObject(string resPath)
    {
        if (m_res.TryGetValue(resPath, out var template))
            return template;

        template = Content.load<Node>(resPath);
        if (template is null)
            Console.error("Failed loadObject(), {0} is not found", resPath);
        else
            m_res.Add(resPath, template);
        return template;
    }

    private Node? getParent(bool isMessageBox) => (isMessageBox ? m_messageBoxCanvas ?? m_canvas : m_canvas)?.node;

    private void pushNavigation(string windowName, bool lastWindowDeactive)
    {
        Console.trace("----------> pushNavigation {0}", windowName);
        if (lastWindowDeactive && topName is { } top)
            setActiveWindow(top, false);
        m_navigation.AddFirst(windowName);
    }

    private void popNavigation(string? popWindowName, Action? lastCallback)
    {
        if (topName is not { } top)
        {
            Console.warning("Failed removeNavigation(), navigation count is zero");
            return;
        }

        string windowName = string.IsNullOrEmpty(popWindowName) ? top : popWindowName;
        m_navigation.Remove(windowName);
        Console.trace("<---------- popNavigation {0}", windowName);

        if (m_navigation.Contains(windowName))
            setActiveWindow(windowName, false);
        else
            disposeWindow(windowName);

        if (topName is { } shown)
            setActiveWindow(shown, true);

        // Read the top again: a window that was waiting to close has closed instead of showing.
        if (topName is { } resumed)
            resumeWindow(resumed);

        lastCallback?.Invoke();
    }

    private void disposeWindow(string windowName)
    {
        // The name is given up first, since the dispose callback may open the same window again.
        if (m_windows.Remove(windowName, out var window))
            window.Dispose();
        else
            Console.warning("popWindow is null, {0}", windowName);
    }

    private void setActiveWindow(string windowName, bool active)
    {
        Console.trace("setActiveWindow {0}, active {1}", windowName, active);
        Console.assert(existWindow(windowName), "Failed setActiveWindow(), {0} is null, active {1}", windowName, active);
        getWindow<UIWindow>(windowName)?.setActive(active);
    }

    private void resumeWindow(string windowName)
    {
        Console.assert(existWindow(windowName), "Failed resumeWindow(), {0} is null", windowName);
        getWindow<UIWindow>(windowName)?.resume();
    }
}
