using System.Reflection;

namespace Zemora.Engine;

/// <summary>
/// The component classes that content can name: those of every loaded assembly that is built on the engine. An assembly that
/// brings the judge of the store (<see cref="IStoreJudge"/>) hands it to the store as it is included.
/// </summary>
public static class ComponentTypes
{
    private static readonly HashSet<Assembly> m_scanned = [];
    private static readonly Dictionary<string, List<Type>> m_typesByName = [];

    /// <summary>Makes sure of an assembly that no code has touched yet, and that is therefore not loaded.</summary>
    public static void include(Assembly assembly)
    {
        var engine = typeof(Component).Assembly;
        if (!m_scanned.Add(assembly) || assembly.IsDynamic
            || assembly != engine && assembly.GetReferencedAssemblies().All(name => name.Name != engine.GetName().Name))
        {
            return;
        }

        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsGenericType))
        {
            foreach (string name in (string[])[type.Name, $"{type.Namespace}.{type.Name}"])
            {
                m_typesByName.TryAdd(name, []);
                m_typesByName[name].Add(type);
            }
        }
        Prefs.takeJudgeFrom(assembly);
    }

    internal static Type find(string name, YamlValue place)
    {
        // Scanning one assembly can load another, the one with its base classes.
        for (int scanned = -1; !m_typesByName.ContainsKey(name) && scanned != m_scanned.Count;)
        {
            scanned = m_scanned.Count;
            Array.ForEach(AppDomain.CurrentDomain.GetAssemblies(), include);
        }

        return m_typesByName.GetValueOrDefault(name) switch
        {
            null => throw place.error($"there is no component '{Excerpt.of(name)}'"),
            [var type] => type,
            var types => throw place.error($"write {string.Join(" or ", types.Select(type => type.FullName))}"),
        };
    }
}
