namespace Zemora.Tools;

/// <summary>Finds the tool's commands, checks and shots, so that a new one is a new file and no list needs editing.</summary>
internal static class Implementations
{
    public static IEnumerable<T> of<T>() =>
        typeof(Implementations).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
