namespace Zemora.Engine;

/// <summary>
/// Builds the dormant tree of a template or scene from its YAML. An included file is built and bound first, within its
/// own scope; the including text then adds to it and overrides it.
/// </summary>
internal sealed class TemplateBuilder
{
    private readonly Dictionary<Component, YamlValue> m_places = [];
    private readonly HashSet<string> m_openFiles = [];

    public static Node build(YamlValue yaml, string name)
    {
        var builder = new TemplateBuilder();
        var root = Node.makeDormant(name);
        builder.applyFile(root, yaml);
        foreach (var (component, place) in builder.m_places)
        {
            if (component.node.isWithin(root))
                finish(component, place);
        }
        return root;
    }

    private static void finish(Component component, YamlValue place)
    {
        foreach (var member in AuthoredMember.of(component.GetType()))
        {
            if (member.isRequired && member.get(component) == null)
                throw place.error($"'{member.name}' is missing");
        }

        try
        {
            component.onAuthored();
        }
        catch (InvalidDataException e)
        {
            throw place.error(e.Message);
        }
    }

    private void applyFile(Node root, YamlValue yaml)
    {
        // Fields are bound last, since they may refer to objects further down the file.
        List<(Component component, YamlValue fields)> unbound = [];
        m_openFiles.Add(yaml.file);
        apply(root, yaml, unbound);
        m_openFiles.Remove(yaml.file);
        // The tree stands whole while its fields are bound, so its names are gathered once for all of its references.
        var names = unbound.Count > 0 ? new NodeNames(root) : null;
        foreach (var (component, fields) in unbound)
            new Binder(component.node, root, names).fill(component, fields);
    }

    private void apply(Node node, YamlValue yaml, List<(Component, YamlValue)> unbound)
    {
        foreach (var include in yaml.find("include")?.oneOrMany ?? [])
        {
            var included = Content.findFile(include.text, ".yaml")?.yaml ?? throw include.error($"there is no template '{Excerpt.of(include.text)}'");
            applyFile(node, m_openFiles.Contains(included.file) ? throw include.error($"'{Excerpt.of(include.text)}' includes itself") : included);
        }

        foreach (var entry in yaml.entries)
        {
            switch (entry.key)
            {
                case "include" or "abstract": break;
                case "tag": node.tag = entry.text; break;
                case "layer": node.layer = entry.read<int>(); break;
                case "active": node.setActive(entry.read<bool>()); break;
                case "position": node.localPosition = entry.read<Vector3>(); break;
                case "rotation": node.localEuler = entry.read<Vector3>(); break;
                case "scale": node.localScale = entry.read<Vector3>(); break;
                case "order": node.siblingIndex = entry.read<int>(); break;
                case "rect": RectNotation.apply(node, entry); break;
                case "children":
                    var children = childrenByName(node);
                    foreach (var child in entry.entries)
                        apply(findOrAddChild(node, child, children), child, unbound);
                    break;
                case "override":
                    foreach (var child in entry.entries)
                        apply(Binder.findNode(child, child.key, node, node), child, unbound);
                    break;
                case "remove":
                    foreach (var child in entry.oneOrMany)
                        Binder.findNode(child, child.text, node, node).setParent(null);
                    break;
                case [(>= 'A' and <= 'Z') or '_', ..]:
                    unbound.Add((findOrAddComponent(node, entry), entry));
                    break;
                default:
                    throw entry.error("unknown key; an object has include, tag, layer, active, position, rotation, scale, order, rect, "
                        + "children, override, remove and components");
            }
        }
    }

    // The children that an included template gave, by name, the first of a name as a search would find it. The keys below
    // one "children" are all different, so the children that they add need not be looked up again.
    private static Dictionary<string, Node> childrenByName(Node parent)
    {
        Dictionary<string, Node> byName = new(StringComparer.Ordinal);
        foreach (var child in parent.children)
            byName.TryAdd(child.name, child);
        return byName;
    }

    private static Node findOrAddChild(Node parent, YamlValue yaml, Dictionary<string, Node> children) => yaml.key.Contains('/')
        ? throw yaml.error("a name cannot hold a '/'; reach deeper objects with 'override'")
        : children.TryGetValue(yaml.key, out var found)
            // An earlier child's own keys may have removed this one, and then the next of its name is meant.
            ? found.parent == parent ? found : parent.find(yaml.key) ?? new Node(yaml.key, parent) { layer = parent.layer }
            : new Node(yaml.key, parent) { layer = parent.layer };

    private Component findOrAddComponent(Node node, YamlValue yaml)
    {
        var type = ComponentTypes.find(yaml.key, yaml);
        var component = node.components.FirstOrDefault(type.IsInstanceOfType)
            ?? node.addComponent(type.IsAbstract ? throw yaml.error("is abstract") : (Component)Reflect.make(type));
        m_places[component] = yaml;
        return component;
    }
}
