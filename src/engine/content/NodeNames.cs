namespace Zemora.Engine;

/// <summary>
/// The objects of a whole tree by their names, so that a file's references are found in linear time, however many objects
/// it has. It answers as <see cref="Node.find"/> does, and holds only while the tree does not change.
/// </summary>
internal sealed class NodeNames
{
    private readonly Dictionary<string, List<Node>> m_byName = new(StringComparer.Ordinal);
    // The first child of each name, which is the one that a path leads to.
    private readonly Dictionary<(Node parent, string name), Node> m_firstChildren = [];

    public NodeNames(Node root)
    {
        foreach (var node in root.subtree())
        {
            if (!m_byName.TryGetValue(node.name, out var named))
                m_byName[node.name] = named = [];
            named.Add(node);
            if (node.parent != null)
                m_firstChildren.TryAdd((node.parent, node.name), node);
        }
    }

    /// <summary>The descendant at a path of names from an object, as <see cref="Node.find"/> gives it.</summary>
    public Node? find(Node from, string path)
    {
        Node? found = from;
        foreach (string step in path.Split('/'))
            found = found == null ? null : m_firstChildren.GetValueOrDefault((found, step));
        return found;
    }

    /// <summary>What the path leads to from each object at or below <paramref name="start"/>, parents first.</summary>
    public List<Node> allBelow(Node start, string path)
    {
        string first = path[..(path.IndexOf('/') is >= 0 and var slash ? slash : path.Length)];
        List<Node> found = [];
        foreach (var candidate in m_byName.GetValueOrDefault(first) ?? [])
        {
            if (candidate.parent is { } from && m_firstChildren[(from, first)] == candidate && from.isWithin(start)
                && find(from, path) is { } end)
            {
                found.Add(end);
            }
        }
        return found;
    }
}
