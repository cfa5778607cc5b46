/*
 * Finds by reflection the members of a type that content may set, and gets and sets them alike
 * whether they are fields or properties. The list for a type is built once by of and kept in a
 * static cache, and find searches that list by name. Callers share the cached array and must not
 * change it.
 */
using System.Reflection;

namespace Zemora.Engine;

/// <summary>A field or property that content may set: the marked ones of a component, and all of a plain record.</summary>
public sealed class AuthoredMember
{
    private static readonly Dictionary<Type, AuthoredMember[]> m_membersByType = [];
    private static readonly NullabilityInfoContext m_nullability = new();

    private AuthoredMember(MemberInfo info)
    {
        this.info = info;
        type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        // Only a marked member of a reference type can be required, and only if it is annotated as
        // not null: a marked "AudioClip? clip" is optional, while "AudioClip clip" would be
        // required.
        isRequired = !type.IsValueType && info.IsDefined(typeof(AuthoredAttribute))
            && (info is FieldInfo stored ? m_nullability.Create(stored) : m_nullability.Create((PropertyInfo)info)).ReadState == NullabilityState.NotNull;
    }

    public MemberInfo info { get; }
    public Type type { get; }
    public string name => info.Name;
    internal bool isRequired { get; }

    public static AuthoredMember[] of(Type owner)
    {
        if (m_membersByType.TryGetValue(owner, out var members))
            return members;

        bool isRecord = !owner.IsAssignableTo(typeof(Component));
        // The backing field of an automatic property has a name that begins with "<". Skipping it
        // keeps a record's property from being listed twice.
        var fields = Reflect.fields(owner).Where(field => isRecord && !field.Name.StartsWith('<') || isMarked(field));
        // The parameter count leaves out indexers. A marked property is listed even without a
        // public setter.
        var properties = Reflect.properties(owner).Where(property =>
            isMarked(property) || isRecord && property is { SetMethod.IsPublic: true, GetMethod: { } getter } && getter.GetParameters().Length == 0);
        return m_membersByType[owner] = [.. fields.Concat<MemberInfo>(properties).Select(info => new AuthoredMember(info))];

        static bool isMarked(MemberInfo info) => info.IsDefined(typeof(AuthoredAttribute), inherit: false);
    }

    /// <summary>
    /// Where members share a name the last one listed wins, and properties are listed after fields.
    /// </summary>
    public static AuthoredMember? find(Type owner, string name) => Array.FindLast(of(owner), member => member.name == name);

    public object? get(object owner) => info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    /// <summary>
    /// DoNotWrapExceptions lets an error thrown by a property's setter reach the caller as itself,
    /// not inside a TargetInvocationException.
    /// </summary>
    public void set(object owner, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
