using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zemora.Engine;

/// <summary>The reflection that the JSON reader, the content binder and the cloner share.</summary>
internal static class Reflect
{
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every instance field, base class first, in the order declared.</summary>
    public static IEnumerable<FieldInfo> fields(Type type) => declared(type, each => each.GetFields(DECLARED));

    public static IEnumerable<PropertyInfo> properties(Type type) => declared(type, each => each.GetProperties(DECLARED));
    public static IEnumerable<MethodInfo> methods(Type type) => declared(type, each => each.GetMethods(DECLARED));

    /// <summary>What an array or a list holds; null for any other type.</summary>
    public static Type? itemType(Type type) => type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static IList makeList(Type type, object?[] items)
    {
        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, items.Length) : (IList)make(type);
        for (int i = 0; i < items.Length; i++)
        {
            if (type.IsArray)
                list[i] = items[i];
            else
                list.Add(items[i]);
        }
        return list;
    }

    /// <summary>A new instance from the parameterless constructor, or a blank one where there is none.</summary>
    public static object make(Type type) => type.GetConstructor(DECLARED, Type.EmptyTypes) is { } constructor
        ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null)
        : RuntimeHelpers.GetUninitializedObject(type);

    private static IEnumerable<T> declared<T>(Type? type, Func<Type, T[]> members) where T : MemberInfo =>
        type == null ? [] : declared(type.BaseType, members).Concat(members(type).OrderBy(member => member.MetadataToken));
}
