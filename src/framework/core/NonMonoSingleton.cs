namespace Tavlib;

/// <summary>The base of a plain manager: made on first use and kept until the game shuts down.</summary>
public abstract class NonMonoSingleton<T> where T : class, new()
{
    private static readonly RunLocal<T?> m_instance = new();

    public static T instance => m_instance.value ??= new T();

    /// <summary>For code that must not create the manager merely by asking for it.</summary>
    public static bool isNullInstance() => m_instance.value is null;
}
