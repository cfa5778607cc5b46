namespace Zemora.Engine;

public sealed partial class Node
{
    private readonly List<Component> m_components = [];

    public IReadOnlyList<Component> components => m_components;

    /// <summary>The first component of this kind on an active object.</summary>
    public static T? findComponent<T>() where T : class => findComponents<T>().FirstOrDefault();

    public static List<T> findComponents<T>() where T : class =>
        [.. Stage.roots.Where(root => root.activeInHierarchy).SelectMany(root => root.getComponentsInChildren<T>())];

    public T addComponent<T>() where T : Component, new() => (T)addComponent(new T());

    /// <summary>Adds a component that is on no object yet, so that its fields can be set before its creation hook runs.</summary>
    public Component addComponent(Component component)
    {
        component.attach(this);
        m_components.Add(component);
        Component.refreshAll([component]);
        return component;
    }

    public T? getComponent<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Searches this object, active or not, and then those below it, depth first.</summary>
    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = getComponent<T>();
        for (int i = 0; found == null && i < m_children.Count; i++)
        {
            if (includeInactive || m_children[i].activeSelf)
                found = m_children[i].getComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <inheritdoc cref="getComponentInChildren"/>
    public List<T> getComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. m_components.Concat(m_children.SelectMany(child => child.subtree(includeInactive)).SelectMany(node => node.m_components)).OfType<T>()];

    /// <summary>Searches this object and then those above it.</summary>
    public T? getComponentInParent<T>() where T : class => getComponent<T>() ?? parent?.getComponentInParent<T>();

    internal void detach(Component component) => m_components.Remove(component);

    internal void notify(eHook hook)
    {
        for (int i = 0; i < m_components.Count; i++)
        {
            if (m_components[i].isActiveAndEnabled)
                m_components[i].run(hook);
        }
    }

    private void notifySubtree(eHook hook)
    {
        notify(hook);
        for (int i = 0; i < m_children.Count; i++)
            m_children[i].notifySubtree(hook);
    }
}
