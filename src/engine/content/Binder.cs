/*
 * Converts YAML to typed values by walking the text and the target type together. For each key,
 * fill looks up the authored member, and read picks a conversion by the member's type, going back
 * through fill for nested records and through itself for list items and map values. References to
 * objects are resolved by findNode, and the targets of handlers by findTarget; both start from the
 * node and widen to the scope. The plain binder has neither, so it can name templates but no
 * objects or handler methods.
 */
using System.Globalization;
using System.Reflection;

namespace Zemora.Engine;

/// <summary>Turns YAML into typed values, strictly. Inside a template it also resolves references and handlers.</summary>
/// <param name="node">The object whose component is being bound.</param>
/// <param name="scope">The root of the file that the text stands in.</param>
/// <param name="names">The objects of the whole file by name, once it is built, which finds references faster.</param>
internal sealed class Binder(Node? node, Node? scope, NodeNames? names = null)
{
    private const string NONE = "none";
    private const string TEMPLATE_FOLDER = "Templates/";

    /// <summary>
    /// Null is stored as well, for a type found to have no reader of its own, so that its
    /// interfaces are searched only once.
    /// </summary>
    private static readonly Dictionary<Type, Func<YamlValue, object>?> m_readersByType = [];

    public static Binder plain { get; } = new(null, null);

    /// <summary>Finds an object by its name or the end of its path: below <paramref name="near"/> first, then in the whole file.</summary>
    /// <param name="names">The objects of the tree by name, while it does not change; null to look through it each time.</param>
    public static Node findNode(YamlValue yaml, string reference, Node near, Node scope, NodeNames? names = null)
    {
        if (reference == ".")
            return near;
        if (reference == "..")
            return near.parent ?? throw yaml.error("the root has no parent");
        if (reference.StartsWith('/'))
            return (reference == "/" ? scope : find(scope, reference[1..])) ?? throw yaml.error($"there is no object '{Excerpt.of(reference)}'");
        // The scope is tried only if nothing matches below the near object. Several matches there
        // throw at once instead of falling through to the scope.
        return below(near) ?? below(scope) ?? throw yaml.error($"there is no object '{Excerpt.of(reference)}'");

        Node? find(Node from, string path) => names != null ? names.find(from, path) : from.find(path);

        Node? below(Node start)
        {
            // A path that leads straight from the start wins, even if the same name also occurs
            // deeper down.
            if (find(start, reference) is { } child)
                return child;
            // Without an index, each object of the subtree is tried as the start of the path, so
            // "Row/Icon" finds the Icon of a Row at any depth.
            var matches = names?.allBelow(start, reference)
                ?? start.subtree().Select(each => each.find(reference)).OfType<Node>().ToList();
            return matches.Count <= 1 ? matches.FirstOrDefault() : throw yaml.error($"'{Excerpt.of(reference)}' could be {Excerpt.ofNames(matches.Select(match => match.path), " or ")}");
        }
    }

    public void fill(object target, YamlValue yaml)
    {
        var type = target.GetType();
        foreach (var entry in yaml.entries)
        {
            var member = AuthoredMember.find(type, entry.key)
                ?? throw entry.error($"{type.Name} has no such field; it has {Excerpt.ofNames(AuthoredMember.of(type).Select(each => each.name))}");
            // The present value goes in so that a nested record is filled rather than replaced.
            // The result must be set even then, because a struct is filled in a boxed copy.
            member.set(target, read(entry, member.type, member.get(target)));
        }
    }

    /// <param name="current">A record that is there already keeps the values that the text leaves out.</param>
    public object? read(YamlValue yaml, Type type, object? current)
    {
        // Strings are handled before the test for "none", so a string member receives that word as
        // ordinary text.
        if (type == typeof(string))
            return yaml.text;
        // A plain value type cannot be null and goes on to its own conversion, where an enum with
        // a member None still accepts the word.
        if (yaml.isScalar && yaml.text == NONE && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsPrimitive || type.IsEnum)
            return readScalar(yaml, yaml.text, type);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return readVector(yaml, type);
        // This must come before ownReader: Node is itself an asset, so its reader would take every
        // text as a content path and never find an object in the file.
        if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)))
            return readReference(yaml, type);
        if (type.IsAssignableTo(typeof(HandlerBase)))
            return readHandler(yaml, (HandlerBase)Reflect.make(type));
        if (ownReader(type) is { } reader)
            return reader(yaml);
        // A list is built anew from the text, keeping no items of the current one. A map, below,
        // keeps the entries whose keys the text leaves out.
        if (Reflect.itemType(type) is { } itemType)
            return Reflect.makeList(type, [.. yaml.oneOrMany.Select(item => read(item, itemType, null))]);

        object record = current ?? Reflect.make(type);
        if (record is IDictionary map)
        {
            foreach (var entry in yaml.entries)
                map[readScalar(entry, entry.key, type.GenericTypeArguments[0])] = read(entry, type.GenericTypeArguments[1], null);
        }
        else
        {
            fill(record, yaml);
        }
        return record;
    }

    private static object readScalar(YamlValue yaml, string text, Type type)
    {
        // Names match in any letter case. TryParse also accepts numbers, and names joined by
        // commas, which it combines.
        if (type.IsEnum)
        {
            return Enum.TryParse(type, text, ignoreCase: true, out object? member)
                ? member
                : throw yaml.error($"'{Excerpt.of(text)}' is not one of {Excerpt.ofNames(Enum.GetNames(type))}");
        }

        try
        {
            // The invariant culture makes "1.5" mean the same on every system. A number out of
            // range, such as 300 for a byte, becomes a content error at this entry.
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw yaml.error($"'{Excerpt.of(text)}' is not a {type.Name}");
        }
    }

    private static object readVector(YamlValue yaml, Type type)
    {
        int size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        // A single number stands for every part: 2 read as a Vector3 gives (2, 2, 2).
        float[] parts = yaml.isScalar ? [.. Enumerable.Repeat(yaml.read<float>(), size)] : yaml.read<float[]>();
        if (parts.Length != size)
            throw yaml.error($"expected {size} numbers, or one for all");
        return size switch { 2 => new Vector2(parts), 3 => new Vector3(parts), _ => (object)new Vector4(parts) };
    }

    /// <summary>A type that is both an asset and a value is named by its path, or written out in place.</summary>
    private static Func<YamlValue, object>? ownReader(Type type)
    {
        if (m_readersByType.TryGetValue(type, out var known))
            return known;

        var asset = bind(typeof(IAsset<>), nameof(readAsset));
        var value = bind(typeof(IAuthoredValue<>), nameof(readValue));
        return m_readersByType[type] = asset == null || value == null ? asset ?? value : yaml => yaml.isScalar ? asset(yaml) : value(yaml);

        // The contract must name the type itself, as the constraints of readAsset and readValue
        // demand. A class that only inherits the contract of its base gets no reader here.
        Func<YamlValue, object>? bind(Type contract, string method) =>
            type.GetInterfaces().Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == contract && each.GenericTypeArguments[0] == type)
                ? typeof(Binder).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type).CreateDelegate<Func<YamlValue, object>>()
                : null;
    }

    private static object readAsset<T>(YamlValue yaml) where T : class, IAsset<T> =>
        Content.load<T>(yaml.text) ?? throw yaml.error($"there is no {typeof(T).Name} at '{Excerpt.of(yaml.text)}'");

    private static object readValue<T>(YamlValue yaml) where T : IAuthoredValue<T> => T.read(yaml);

    private object readReference(YamlValue yaml, Type type)
    {
        // A template path yields the loaded template's own root and needs no node. Any other text
        // is looked up from the node, and the scope must have been given along with it.
        var target = yaml.text.StartsWith(TEMPLATE_FOLDER, StringComparison.Ordinal)
            ? Content.load<Node>(yaml.text) ?? throw yaml.error($"there is no template '{Excerpt.of(yaml.text)}'")
            : findNode(yaml, yaml.text, node ?? throw yaml.error("only a template can be named here"), scope!, names);
        return type == typeof(Node)
            ? target
            : target.components.FirstOrDefault(type.IsInstanceOfType) ?? throw yaml.error($"'{Excerpt.of(target.path)}' has no {type.Name}");
    }

    /// <summary>Reads one or several of <c>Class.method</c>, <c>Class.method(argument)</c> or <c>Object:Class.method</c>.</summary>
    private HandlerBase readHandler(YamlValue yaml, HandlerBase handler)
    {
        foreach (var item in yaml.oneOrMany)
        {
            string call = item.text;
            string? argument = null;
            // The argument is cut off before the dot is sought, so "UIFade.play(0.5)" splits into
            // "UIFade.play" and "0.5", and the dot in the number is not taken for the one before
            // the method.
            if (call.EndsWith(')') && call.IndexOf('(') is > 0 and var open)
                (call, argument) = (call[..open], call[(open + 1)..^1]);

            // In "Panel:UIList.clear" the colon is at 5 and the dot at 12, leaving UIList between
            // them. The last dot is used so that the class may carry its namespace. A missing dot
            // or an empty class name fails the test below.
            int colon = call.IndexOf(':'), dot = call.LastIndexOf('.');
            if (dot <= colon + 1 || node == null)
                throw item.error($"'{Excerpt.of(item.text)}' is not a handler such as UIShopWindow.onClose");

            var type = ComponentTypes.find(call[(colon + 1)..dot], item);
            var target = findTarget(item, type, colon < 0 ? null : call[..colon]);
            // Methods are sought on the target's actual class, which may derive from the one
            // named. Among overloads that fit, the one with a parameter wins, so it receives the
            // event's value.
            var method = Reflect.methods(target.GetType())
                .Where(each => each.Name == call[(dot + 1)..] && !each.IsGenericMethod && accepts(each.GetParameters()))
                .MaxBy(each => each.GetParameters().Length)
                ?? throw item.error($"{type.Name} has no method that fits '{Excerpt.of(item.text)}'");
            // The argument is converted now, so a bad one is reported with its place in the file
            // and not when the event fires. The first parameter exists because accepts required
            // exactly one.
            handler.bind(target, method, argument == null ? null : readScalar(item, argument, method.GetParameters()[0].ParameterType));

            // A written argument needs a method with exactly one parameter. Without one, the
            // parameter must be able to take the event's value; an event that has none fits only
            // methods without parameters.
            bool accepts(ParameterInfo[] parameters) => argument != null
                ? parameters.Length == 1
                : parameters.Length == 0 || parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(handler.argumentType);
        }
        return handler;
    }

    /// <summary>The component on the named object; else the nearest at or above this one; else the only one in the file.</summary>
    private Component findTarget(YamlValue yaml, Type type, string? reference)
    {
        if (reference != null)
            return on(findNode(yaml, reference, node!, scope!, names)) ?? throw yaml.error($"'{Excerpt.of(reference)}' has no {type.Name}");

        for (var each = node; each != null; each = each.parent)
        {
            if (on(each) is { } above)
                return above;
        }

        // Each object counts once, however many matching components it holds. None at all is an
        // error just as several are.
        var all = scope!.subtree().Select(on).OfType<Component>().ToList();
        return all.Count == 1 ? all[0] : throw yaml.error($"this file has {all.Count} objects with a {type.Name}; name one as Object:{type.Name}");

        Component? on(Node each) => each.components.FirstOrDefault(type.IsInstanceOfType);
    }
}
