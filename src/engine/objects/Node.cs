namespace Zemora.Engine;

/// <summary>An object of the scene: a place in the tree, a pose, and the components that give it behaviour.</summary>
public sealed partial class Node
{
    private readonly List<Node> m_children = [];
    private bool m_isDormant;
    private bool m_isDying;

    /// <summary>Makes a live, active, empty object.</summary>
    public Node(string name, Node? parent = null) : this(name, parent, isDormant: false)
    {
    }

    private Node(string name, Node? parent, bool isDormant)
    {
        this.name = name;
        this.parent = parent;
        m_isDormant = isDormant || parent is { m_isDormant: true };
        activeInHierarchy = shouldBeActive;
        siblings?.Add(this);
        parent?.notify(eHook.ChildrenChanged);
    }

    public string name { get; set; }
    public string tag { get; set; } = "";
    public int layer { get; set; }
    public Node? parent { get; private set; }
    public Node root => parent?.root ?? this;
    public IReadOnlyList<Node> children => m_children;
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy { get; private set; }
    public bool isDestroyed { get; private set; }

    /// <summary>Part of a loaded template: it runs no hooks and is there to be cloned.</summary>
    public bool isTemplate => m_isDormant;

    public string path => parent == null ? name : $"{parent.path}/{name}";

    /// <summary>The roots of the scene and the persistent objects.</summary>
    public static IReadOnlyList<Node> roots => Stage.roots;

    /// <summary>The place among its siblings; later ones are drawn over earlier ones.</summary>
    public int siblingIndex
    {
        get => siblings?.IndexOf(this) ?? 0;
        set
        {
            if (siblings is not { } list || !list.Remove(this))
                return;
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            parent?.notify(eHook.ChildrenChanged);
        }
    }

    internal bool isPersistent { get; private set; }

    private List<Node>? siblings => parent?.m_children ?? (m_isDormant ? null : Stage.roots);
    private bool shouldBeActive => activeSelf && !m_isDormant && !m_isDying && (parent?.activeInHierarchy ?? true);

    /// <summary>The first active object with this tag.</summary>
    public static Node? findWithTag(string tag) =>
        Stage.roots.SelectMany(root => root.subtree(includeInactive: false)).FirstOrDefault(node => node.tag == tag);

    public void setActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        refreshActive();
        parent?.notify(eHook.ChildrenChanged);
    }

    public void setAsLastSibling() => siblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of another object, or a root. Its present parent changes nothing.</summary>
    public void setParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent || isDestroyed)
            return;
        if (newParent != null && (newParent.isDestroyed || newParent.m_isDormant != m_isDormant || newParent.isWithin(this)))
            throw new InvalidOperationException($"'{path}' cannot become a child of '{newParent.path}'.");

        var (oldParent, oldPosition, oldRotation, oldScale) = (parent, position, rotation, worldScale);
        siblings?.Remove(this);
        parent = newParent;
        siblings?.Add(this);
        invalidatePose();
        m_rect?.apply();
        if (keepWorldPose)
            (position, rotation, worldScale) = (oldPosition, oldRotation, oldScale);

        refreshActive();
        notifySubtree(eHook.ParentChanged);
        oldParent?.notify(eHook.ChildrenChanged);
        newParent?.notify(eHook.ChildrenChanged);
    }

    /// <summary>True for the object itself and for everything below it.</summary>
    public bool isWithin(Node ancestor) => this == ancestor || (parent?.isWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Panel/Title", active or not.</summary>
    public Node? find(string path)
    {
        Node? found = this;
        foreach (string step in path.Split('/'))
            found = found?.m_children.Find(child => child.name == step);
        return found;
    }

    /// <summary>This object and its descendants, parents first. Inactive branches below it are optional.</summary>
    public List<Node> subtree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        if (includeInactive || activeSelf)
            collect(this);
        return nodes;

        void collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.m_children)
            {
                if (includeInactive || child.activeSelf)
                    collect(child);
            }
        }
    }

    /// <summary>A live copy with the same name and local pose. References within it point at the copy's own objects.</summary>
    public Node clone(Node? parent = null)
    {
        var copy = Cloner.copy(this);
        copy.wake(parent);
        copy.refreshActive();
        return copy;
    }

    /// <summary>Makes this a root that survives scene loads, with its children and routines.</summary>
    public void makePersistent()
    {
        setParent(null);
        isPersistent = true;
    }

    /// <summary>Destroys the object, and whatever is then below it, at the end of the frame.</summary>
    public void destroy()
    {
        if (m_isDormant)
            throw new InvalidOperationException($"The template '{path}' cannot be destroyed.");
        Stage.destroyLater(this);
    }

    public override string ToString() => path;

    internal static Node makeDormant(string name, Node? parent = null) => new(name, parent, isDormant: true);

    /// <summary>Puts a dormant tree on the stage. Its hooks wait for <see cref="refreshActive"/>.</summary>
    internal void wake(Node? newParent)
    {
        setParent(null, keepWorldPose: false);
        foreach (var node in subtree())
            node.m_isDormant = false;
        parent = newParent;
        siblings!.Add(this);
        invalidatePose();
        m_rect?.apply();
        newParent?.notify(eHook.ChildrenChanged);
    }

    internal void refreshActive()
    {
        if (activeInHierarchy == shouldBeActive)
            return;

        // All flags first, so that any hook sees the whole branch in its new state.
        List<Component> affected = [];
        propagateActive(affected);
        Component.refreshAll(affected);
    }

    internal void propagateActive(List<Component> affected)
    {
        if (activeInHierarchy == shouldBeActive)
            return;

        activeInHierarchy = shouldBeActive;
        affected.AddRange(m_components);
        foreach (var child in m_children)
            child.propagateActive(affected);
    }

    internal void destroyNow()
    {
        if (m_isDying)
            return;

        m_isDying = true;
        refreshActive();
        foreach (var component in m_components.ToArray())
            component.destroyNow();
        foreach (var child in m_children.ToArray())
        {
            if (child.parent == this)
                child.destroyNow();
        }

        isDestroyed = true;
        siblings?.Remove(this);
        parent?.notify(eHook.ChildrenChanged);
        parent = null;
    }
}
