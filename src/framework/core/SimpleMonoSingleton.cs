namespace Tavlib;

/// <summary>The base of a manager that a scene places: kept across scene loads, but never made on demand.</summary>
public abstract class SimpleMonoSingleton<T> : Component where T : SimpleMonoSingleton<T>
{
    private static readonly RunLocal<T?> m_Instance = new();

    public static T? Instance => m_Instance.value;

    protected override void onCreated()
    {
        if (Instance is not null)
            return;

        m_Instance.value = (T)this;
        node.makePersistent();
    }

    protected override void onDestroyed() => m_Instance.value = null;

    protected override void onAppQuit() => m_Instance.value = null;
}
