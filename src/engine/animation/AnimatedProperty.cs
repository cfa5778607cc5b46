/*
 * Turns a named value of a node or component into a getter and setter that work on a Vector4, so
 * that animation code can treat switches, numbers, vectors and colours alike. Node properties come
 * from a fixed table of lambdas, while component members get accessors compiled from expression
 * trees on first request and cached. Unknown names and types that cannot be animated are reported
 * as errors at their place in the YAML. The object passed in must be a node, or a component of the
 * type that declares the member.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Zemora.Engine;

/// <summary>Something of a node or a component that a track can drive, read and written as four numbers without boxing.</summary>
internal sealed record AnimatedProperty(int width, Func<object, Vector4> get, Action<object, Vector4> set)
{
    /// <summary>
    /// This and active must stay above m_nodeProperties: static fields are initialised from top to
    /// bottom, and the table would otherwise take up nulls.
    /// </summary>
    public static readonly AnimatedProperty rotation = ofNode(node => node.localEuler, (node, value) => node.localEuler = value);

    public static readonly AnimatedProperty active =
        new(1, node => pack(((Node)node).activeSelf), (node, value) => ((Node)node).setActive(toBool(value))) { isSwitch = true };

    private static readonly Dictionary<string, AnimatedProperty> m_nodeProperties = new()
    {
        ["position"] = ofNode(node => node.localPosition, (node, value) => node.localPosition = value),
        ["rotation"] = rotation,
        ["scale"] = ofNode(node => node.localScale, (node, value) => node.localScale = value),
        ["anchoredPosition"] = ofRect(rect => rect.anchoredPosition, (rect, value) => rect.anchoredPosition = value),
        ["size"] = ofRect(rect => rect.sizeDelta, (rect, value) => rect.sizeDelta = value),
        ["active"] = active,
    };

    /// <summary>
    /// Gives the count of numbers in use and the method that turns a Vector4 back into the type. A
    /// new type needs an entry here, a pack overload and its unpack method.
    /// </summary>
    private static readonly Dictionary<Type, (int width, string unpack)> m_memberTypes = new()
    {
        [typeof(bool)] = (1, nameof(toBool)),
        [typeof(float)] = (1, nameof(toFloat)),
        [typeof(Vector2)] = (2, nameof(toVector2)),
        [typeof(Vector3)] = (3, nameof(toVector3)),
        [typeof(Color)] = (4, nameof(toColor)),
    };

    // One for each member, so that all tracks that drive it meet in one channel.
    private static readonly Dictionary<(Type, string), AnimatedProperty> m_memberProperties = [];

    /// <summary>It is on or off, with nothing in between to fade through.</summary>
    public bool isSwitch { get; private init; }

    public static AnimatedProperty ofNode(string name, YamlValue place) => m_nodeProperties.GetValueOrDefault(name)
        ?? throw place.error($"'{Excerpt.of(name)}' is not one of {Excerpt.ofNames(m_nodeProperties.Keys)}, or Component.member");

    public static AnimatedProperty ofMember(Type owner, string name, YamlValue place)
    {
        var member = AuthoredMember.find(owner, name) ?? throw place.error($"{owner.Name} has no authored '{Excerpt.of(name)}'");
        if (!m_memberTypes.TryGetValue(member.type, out var kind))
            throw place.error($"a {member.type.Name} cannot be animated");

        // The key is the declaring type, not the owner, so two components that inherit a member
        // from one base share a single property.
        var declarer = member.info.DeclaringType!;
        if (m_memberProperties.TryGetValue((declarer, name), out var known))
            return known;

        var (target, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(Vector4)));
        // The getter becomes pack(((Declarer)target).member) and the setter
        // ((Declarer)target).member = unpack(value). Typed code touches the member directly, which
        // is what avoids boxing.
        var access = Expression.MakeMemberAccess(Expression.Convert(target, declarer), member.info);
        var read = Expression.Call(converter(nameof(pack), member.type), access);
        var write = Expression.Assign(access, Expression.Call(converter(kind.unpack, typeof(Vector4)), value));
        return m_memberProperties[(declarer, name)] = new AnimatedProperty(kind.width,
            Expression.Lambda<Func<object, Vector4>>(read, target).Compile(),
            Expression.Lambda<Action<object, Vector4>>(write, target, value).Compile())
        {
            isSwitch = member.type == typeof(bool),
        };
    }

    private static AnimatedProperty ofNode(Func<Node, Vector3> get, Action<Node, Vector3> set) =>
        new(3, node => pack(get((Node)node)), (node, value) => set((Node)node, toVector3(value)));

    /// <summary>
    /// The rect is looked up through the node at each call, not held.
    /// </summary>
    private static AnimatedProperty ofRect(Func<RectLayout, Vector2> get, Action<RectLayout, Vector2> set) =>
        new(2, node => pack(get(((Node)node).rect)), (node, value) => set(((Node)node).rect, toVector2(value)));

    /// <summary>
    /// The exact parameter type picks among the pack overloads. Only private static methods are
    /// searched, so making a converter public would yield null here.
    /// </summary>
    private static MethodInfo converter(string name, Type from) =>
        typeof(AnimatedProperty).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static, [from])!;

    /// <summary>
    /// A single number fills all four components, of which the way back reads only X.
    /// </summary>
    private static Vector4 pack(bool value) => new(value ? 1 : 0);
    private static Vector4 pack(float value) => new(value);
    private static Vector4 pack(Vector2 value) => new(value, 0, 0);
    private static Vector4 pack(Vector3 value) => new(value, 0);
    private static Vector4 pack(Color value) => CurveNotation.toVector(value);

    /// <summary>
    /// A blended value switches halfway: 0.49 is off and 0.5 is on.
    /// </summary>
    private static bool toBool(Vector4 value) => value.X >= 0.5f;
    private static float toFloat(Vector4 value) => value.X;
    private static Vector2 toVector2(Vector4 value) => value.AsVector2();
    private static Vector3 toVector3(Vector4 value) => value.AsVector3();
    private static Color toColor(Vector4 value) => CurveNotation.toColor(value);
}
