namespace Zemora.Engine;

internal enum eHook
{
    Frame, Animate, LateFrame,
    Created, Started, Enabled, Disabled, Destroyed, Pause, Resume, Quit, RectChanged, ParentChanged, ChildrenChanged,
}

/// <summary>Behaviour on a <see cref="Node"/>. The engine calls its hooks; what one throws is logged and the game goes on.</summary>
public abstract class Component
{
    private static readonly Dictionary<Type, int> m_frameHooksByType = [];
    private static int m_lastInstanceId;

    private bool m_isEnabled = true;
    private bool m_isCreated;
    private bool m_isDying;

    public Node node { get; private set; } = null!;
    public int instanceId { get; } = ++m_lastInstanceId;
    public bool isDestroyed { get; private set; }

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool isActiveAndEnabled { get; private set; }

    /// <summary>A disabled component gets no per-frame hooks, but its routines go on.</summary>
    [Authored]
    public bool enabled
    {
        get => m_isEnabled;
        set
        {
            m_isEnabled = value;
            if (m_isCreated)
                refreshEnabled();
        }
    }

    internal bool isStarted { get; set; }

    /// <summary>One bit for each of the stage's per-frame lists that holds this component.</summary>
    internal int listedHooks { get; set; }

    /// <summary>Goes up to end all of the component's routines at a stroke.</summary>
    internal int routineEpoch { get; private set; }

    /// <summary>One bit for each per-frame hook that the class overrides; the stage skips the rest.</summary>
    internal int frameHooks
    {
        get
        {
            if (!m_frameHooksByType.TryGetValue(GetType(), out int bits))
                m_frameHooksByType[GetType()] = bits = bit(onFrame, eHook.Frame) | bit(onAnimate, eHook.Animate) | bit(onLateFrame, eHook.LateFrame);
            return bits;

            static int bit(Action hook, eHook kind) => hook.Method.DeclaringType == typeof(Component) ? 0 : 1 << (int)kind;
        }
    }

    public T? getComponent<T>() where T : class => node.getComponent<T>();
    public T? getComponentInParent<T>() where T : class => node.getComponentInParent<T>();
    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class => node.getComponentInChildren<T>(includeInactive);
    public List<T> getComponentsInChildren<T>(bool includeInactive = false) where T : class => node.getComponentsInChildren<T>(includeInactive);

    /// <summary>Runs a routine's first step now and the rest in later frames. On an inactive object it runs no step.</summary>
    public Routine startRoutine(IEnumerator steps) => Routine.start(this, steps);

    /// <summary>Ends one routine. Another that it started and waits for runs on.</summary>
    public void stopRoutine(Routine? routine) => routine?.stop();

    public void stopAllRoutines() => routineEpoch++;

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void removeFromNode() => Stage.destroyLater(this);

    /// <summary>
    /// Once, on the template, when its file has been bound: the place to check what was authored or to build on it. An
    /// <see cref="InvalidDataException"/> is reported with the component's file and line.
    /// </summary>
    protected internal virtual void onAuthored() { }

    /// <summary>Inside the call that makes the object, or at its first activation. Parents come before their children.</summary>
    protected virtual void onCreated() { }

    /// <summary>Once, before the first <see cref="onFrame"/>.</summary>
    protected virtual void onStarted() { }

    protected virtual void onEnabled() { }
    protected virtual void onDisabled() { }
    protected virtual void onFrame() { }

    /// <summary>Every frame after the routines: for animators and particles.</summary>
    protected virtual void onAnimate() { }

    protected virtual void onLateFrame() { }

    /// <summary>Runs also for an object that was never active, and so never created.</summary>
    protected virtual void onDestroyed() { }

    protected virtual void onAppPause(bool isPaused) { }
    protected virtual void onAppQuit() { }

    /// <summary>The size or pivot of the object's rectangle changed.</summary>
    protected virtual void onRectChanged() { }

    /// <summary>The object, or one above it, got a new parent.</summary>
    protected virtual void onParentChanged() { }

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    protected virtual void onChildrenChanged() { }

    /// <summary>Brings components in line with their objects' active flags: every creation hook, then every enable hook.</summary>
    internal static void refreshAll(List<Component> components)
    {
        foreach (var component in components)
        {
            if (!component.node.activeInHierarchy)
            {
                component.stopAllRoutines();
            }
            else if (!component.m_isCreated)
            {
                component.m_isCreated = true;
                component.run(eHook.Created);
            }
        }

        foreach (var component in components)
            component.refreshEnabled();
    }

    internal void attach(Node owner) => node = node == null ? owner : throw new InvalidOperationException($"Already on '{node}'.");

    internal void destroyNow()
    {
        if (m_isDying)
            return;

        m_isDying = true;
        refreshEnabled();
        run(eHook.Destroyed);
        stopAllRoutines();
        isDestroyed = true;
        node.detach(this);
    }

    internal void run(eHook hook)
    {
        try
        {
            switch (hook)
            {
                case eHook.Frame: onFrame(); break;
                case eHook.Animate: onAnimate(); break;
                case eHook.LateFrame: onLateFrame(); break;
                case eHook.Created: onCreated(); break;
                case eHook.Started: onStarted(); break;
                case eHook.Enabled: onEnabled(); break;
                case eHook.Disabled: onDisabled(); break;
                case eHook.Destroyed: onDestroyed(); break;
                case eHook.Pause or eHook.Resume: onAppPause(hook == eHook.Pause); break;
                case eHook.Quit: onAppQuit(); break;
                case eHook.RectChanged: onRectChanged(); break;
                case eHook.ParentChanged: onParentChanged(); break;
                case eHook.ChildrenChanged: onChildrenChanged(); break;
            }
        }
        catch (Exception e)
        {
            Log.exception(e);
        }
    }

    private void refreshEnabled()
    {
        bool shouldRun = m_isEnabled && m_isCreated && !m_isDying && node.activeInHierarchy;
        if (isActiveAndEnabled == shouldRun)
            return;

        isActiveAndEnabled = shouldRun;
        if (shouldRun)
            Stage.enlist(this);
        run(shouldRun ? eHook.Enabled : eHook.Disabled);
    }
}
