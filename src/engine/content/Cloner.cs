/*
 * Copies in two passes that share the map of originals to copies. First copyTree builds every node
 * and component and records each pair; then copyMembers carries over the authored members, with
 * copyValue looking references up in the map. The passes cannot be merged, because a member may
 * refer to an object that comes later in the tree.
 */
namespace Zemora.Engine;

/// <summary>Copies a tree with its authored members into a dormant one, aiming references within it at the copies.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component copy)> m_components = [];

    public static Node copy(Node original)
    {
        var cloner = new Cloner();
        var root = cloner.copyTree(original, null);
        foreach (var (from, to) in cloner.m_components)
            cloner.copyMembers(from, to);
        return root;
    }

    private Node copyTree(Node original, Node? parent)
    {
        var copy = Node.makeDormant(original.name, parent);
        m_copies[original] = copy;
        (copy.tag, copy.layer) = (original.tag, original.layer);
        (copy.localPosition, copy.localRotation, copy.localScale) = (original.localPosition, original.localRotation, original.localScale);
        copy.setActive(original.activeSelf);
        if (original.hasRect)
            copy.rect.copyFrom(original.rect);

        foreach (var component in original.components)
        {
            // The twin has the component's exact class, which needs a parameterless constructor,
            // public or not. Members that are not authored keep what that constructor gives them.
            var twin = copy.addComponent((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            m_copies[component] = twin;
            m_components.Add((component, twin));
        }

        foreach (var child in original.children)
            copyTree(child, copy);
        return copy;
    }

    private object copyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.of(from.GetType()))
            member.set(to, copyValue(member.get(from)));
        return to;
    }

    private object? copyValue(object? value)
    {
        switch (value)
        {
            // This case must stand before IShared, which Node also implements; otherwise
            // references would keep pointing into the original. One to an object outside the tree
            // is not in the map and stays as it is.
            case Node or Component:
                return m_copies.GetValueOrDefault(value, value);
            case null or IConvertible or IShared or Delegate or Vector2 or Vector3 or Vector4 or Quaternion or Rect:
                return value;
            case HandlerBase handler:
                return handler.copy(target => (Component)copyValue(target)!);
            case IList list:
                return Reflect.makeList(list.GetType(), [.. list.Cast<object?>().Select(copyValue)]);
            case IDictionary map:
                var twin = (IDictionary)Reflect.make(map.GetType());
                foreach (DictionaryEntry entry in map)
                    twin[entry.Key] = copyValue(entry.Value);
                return twin;
            default:
                // A struct is already a boxed copy and is filled in place, while a class gets a
                // new instance with only its authored members copied.
                return copyMembers(value, value is ValueType ? value : Reflect.make(value.GetType()));
        }
    }
}
