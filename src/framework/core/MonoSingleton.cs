namespace Tavlib;

/// <summary>The base of a manager that lives on a node: found or made on first use, and kept across scene loads.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static readonly RunLocal<T?> m_instance = new();
    private static readonly Lock m_SyncRoot = new();

    public static T instance => m_instance.value ?? findOrCreate();

    /// <summary>For code that must not create the manager merely by asking for it.</summary>
    public static bool isNullInstance() => m_instance.value is null;

    protected override void onCreated()
    {
        if (!isNullInstance())
            return;

        m_instance.value = (T)this;
        node.makePersistent();
    }

    protected override void onDestroyed() => m_instance.value = null;

    protected override void onAppQuit() => m_instance.value = null;

    private static T findOrCreate()
    {
        lock (m_SyncRoot)
        {
            string name = typeof(T).FullName!;
            m_instance.value = Node.findComponent<T>() ?? (T)new Node(name).addComponent(Activator.CreateInstance<T>());
            if (isNullInstance())
                Log.error("MonoSingleton: Problem during the creation of " + name);

            return m_instance.value;
        }
    }
}
