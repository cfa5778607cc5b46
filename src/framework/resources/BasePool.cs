namespace Tavlib;

/// <summary>The component of every pooled object. Its user returns it by disposing it.</summary>
public abstract class BasePool : Component, IDisposable
{
    public string poolName { get; private set; } = "";

    /// <summary>Its number, unique within its own pool only.</summary>
    public int poolUuid { get; private set; }

    /// <summary>The pool calls this once on each new clone.</summary>
    public virtual void initializePool(int uuid, string name) => (poolUuid, poolName) = (uuid, name);

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
            pushPool();
    }

    /// <summary>Hands the object back to its pool.</summary>
    protected abstract void pushPool();
}
