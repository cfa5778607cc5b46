/*
 * Indexes the parts found on the node's direct children, loading each one before it is added. Call
 * load before find or components, which see only what was indexed.
 */
namespace Game;

/// <summary>The parts of one kind of a land object, by id.</summary>
public class LandObjectComponents<T> : Component where T : LandObjectComponent
{
    private readonly Dictionary<int, T> m_components = [];

    public IEnumerable<T> components => m_components.Values;

    public virtual void load() => load(node.children.Select(child => child.getComponent<T>()).OfType<T>());

    public T? find(int id)
    {
        // An unknown id is logged and gives null, which callers must handle.
        if (!m_components.TryGetValue(id, out var found))
            Console.error("not find id {0}", id);
        return found;
    }

    /// <summary>
    /// Throws on an id already present, so ids must be unique within a container.
    /// </summary>
    public void add(T component) => m_components.Add(component.id, component);

    protected void load(IEnumerable<T> parts)
    {
        m_components.Clear();
        foreach (var part in parts)
        {
            part.load();
            add(part);
        }
    }

    protected override void onCreated() => node.setActive(false);
}
