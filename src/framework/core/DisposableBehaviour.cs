namespace Tavlib;

/// <summary>A component that releases what it owns when its owner says so, which may be before its node is destroyed.</summary>
public class DisposableBehaviour : Component, IDisposable
{
    /// <summary>Disposes the component and destroys its node. A missing or destroyed one is left alone.</summary>
    public static void destroy(DisposableBehaviour? behaviour)
    {
        if (!behaviour.isAlive())
            return;

        behaviour.Dispose(true);
        behaviour.node.destroy();
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }
}
