namespace Zemora.Engine;

/// <summary>
/// One line of a clip, such as <c>Tail? +rotation.y: wave 20</c>: a node, a property or one axis of it, and a curve or a wave.
/// A "?" lets the node be absent; "+" adds to the authored value and "*" multiplies it.
/// </summary>
internal sealed class Track
{
    private enum eMode
    {
        Set,
        Add,
        Multiply,
    }

    private readonly YamlValue m_place;
    private readonly string m_nodePath;
    private readonly bool m_isOptional;
    private readonly Type? m_componentType;
    private readonly eMode m_mode;
    private readonly Curve? m_curve;
    private readonly Wave? m_wave;

    public Track(YamlValue yaml, eEase defaultEase)
    {
        m_place = yaml;
        int gap = yaml.key.LastIndexOf(' ');
        string path = yaml.key[..gap].TrimEnd(), driven = yaml.key[(gap + 1)..];
        m_isOptional = path.EndsWith('?');
        m_nodePath = path.TrimEnd('?');

        m_wave = Wave.read(yaml, defaultMiddle: driven.StartsWith('*') ? 1 : 0);
        m_curve = m_wave == null ? Curve.read(yaml, defaultEase) : null;
        m_mode = driven.StartsWith('*') ? eMode.Multiply : driven.StartsWith('+') || m_wave != null ? eMode.Add : eMode.Set;

        string[] names = driven.TrimStart('+', '*').Split('.');
        int axis = names is [_, .., [var letter]] ? "xyzwrgba".IndexOf(letter) % 4 : -1;
        names = axis < 0 ? names : names[..^1];
        m_componentType = names.Length > 1 ? ComponentTypes.find(string.Join('.', names[..^1]), yaml) : null;
        property = m_componentType == null
            ? AnimatedProperty.ofNode(names[0], yaml)
            : AnimatedProperty.ofMember(m_componentType, names[^1], yaml);
        axes = axis < 0 ? Axes.ALL : 1 << axis;

        int width = m_wave?.width ?? m_curve!.width;
        if (axis >= property.width)
            throw yaml.error("there is no such axis");
        if (width != 1 && (axis >= 0 || width != property.width))
            throw yaml.error($"values of {width} numbers do not fit");
        if (property == AnimatedProperty.active && m_nodePath == ".")
            throw yaml.error("an animator cannot hide its own object");
    }

    public string name => m_place.key;
    public AnimatedProperty property { get; }

    /// <summary>One bit for each axis that it drives.</summary>
    public int axes { get; }

    public bool isWave => m_wave != null;
    public bool isRelative => m_mode != eMode.Set;
    public float endTime => m_curve?.endTime ?? 0;

    /// <summary>The node or component that it drives; none for an optional one that is absent.</summary>
    public object? findTarget(Node root)
    {
        var node = m_nodePath == "."
            ? root
            : root.subtree().Select(each => each.find(m_nodePath)).OfType<Node>().FirstOrDefault();
        if (node == null)
            return m_isOptional ? null : throw m_place.error($"there is no object '{Excerpt.of(m_nodePath)}' below '{Excerpt.of(root.path)}'");
        if (m_componentType == null)
            return node;
        return node.components.FirstOrDefault(m_componentType.IsInstanceOfType)
            ?? (m_isOptional ? null : throw m_place.error($"'{Excerpt.of(node.path)}' has no {m_componentType.Name}"));
    }

    public Vector4 applyTo(Vector4 value, float time, float progress)
    {
        var sample = m_wave?.sample(progress) ?? m_curve!.sample(time);
        var result = m_mode switch { eMode.Add => value + sample, eMode.Multiply => value * sample, _ => sample };
        return Axes.pick(axes, result, value);
    }
}
