/*
 * Holds the root nodes and calls component hooks. Enlisting a component queues its start and adds
 * it to the list of each per-frame hook it asks for; runStarts empties that queue, and runHook
 * passes over whatever has not started. Destruction is queued as well, until runDestruction
 * carries it out.
 */
namespace Zemora.Engine;

/// <summary>The live objects, and the lists from which a frame calls their hooks. A hook may change any of them.</summary>
internal static class Stage
{
    /// <summary>
    /// Indexed by the hook's number, which is also its bit in frameHooks and listedHooks, so the
    /// per-frame hooks must be numbered 0 to 2.
    /// </summary>
    private static readonly List<Component>[] m_listsByHook = [[], [], []];
    private static readonly Queue<Component> m_starting = new();
    private static readonly Queue<object> m_doomed = new();

    public static List<Node> roots { get; } = [];

    public static void enlist(Component component)
    {
        if (!component.isStarted)
            m_starting.Enqueue(component);

        int missing = component.frameHooks & ~component.listedHooks;
        component.listedHooks |= missing;
        for (int hook = 0; hook < m_listsByHook.Length; hook++)
        {
            if ((missing & 1 << hook) != 0)
                m_listsByHook[hook].Add(component);
        }
    }

    public static void runStarts()
    {
        while (m_starting.TryDequeue(out var component))
        {
            // A component enlisted twice before its start is queued twice; one that is disabled by
            // now is dropped until it is enlisted again.
            if (component.isStarted || !component.isActiveAndEnabled)
                continue;
            component.isStarted = true;
            component.run(eHook.Started);
        }
    }

    /// <summary>Calls a per-frame hook, and drops from its list the components that have been disabled.</summary>
    public static void runHook(eHook hook)
    {
        var list = m_listsByHook[(int)hook];
        int count = list.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.isActiveAndEnabled)
            {
                component.listedHooks &= ~(1 << (int)hook);
                continue;
            }

            list[kept++] = component;
            if (component.isStarted && !App.isFrozen(component))
                component.run(hook);
        }
        // Hooks may have appended components past count, and these stay: with count 5 and kept 3,
        // entries 3 and 4 go and entry 5 moves to 3.
        list.RemoveRange(kept, count - kept);
    }

    public static void broadcast(eHook hook)
    {
        foreach (var component in Node.findComponents<Component>())
        {
            if (component.isActiveAndEnabled)
                component.run(hook);
        }
    }

    public static void destroyLater(object nodeOrComponent) => m_doomed.Enqueue(nodeOrComponent);

    public static void runDestruction()
    {
        while (m_doomed.TryDequeue(out object? doomed))
        {
            (doomed as Node)?.destroyNow();
            (doomed as Component)?.destroyNow();
        }
    }

    public static void destroyRoots(bool includePersistent)
    {
        // Destroy hooks may change the list, so this walks a copy, and passes over a root that has
        // gained a parent since.
        foreach (var root in roots.ToArray())
        {
            if (root.parent == null && (includePersistent || !root.isPersistent))
                root.destroyNow();
        }
    }

    public static void clear()
    {
        destroyRoots(includePersistent: true);
        // A destroy hook may have called a manager back into being; nothing is left for it to do.
        roots.Clear();
        m_starting.Clear();
        m_doomed.Clear();
        foreach (var list in m_listsByHook)
            list.Clear();
    }
}
