/*
 * Routes pool calls by name to the pool that owns the template. createPool registers a pool under
 * the file name of its path, and ObjectPool stamps the same name on its clones, so push needs only
 * the object to find its way back. Calls for an unknown name do nothing or return a default.
 */
namespace Tavlib;

/// <summary>Owns every pool, each under the file name of its template.</summary>
public abstract class ObjectPoolManager<T, POOL> : MonoSingleton<T>, IDisposable
    where T : ObjectPoolManager<T, POOL>
    where POOL : ObjectPool, new()
{
    private readonly Dictionary<string, POOL> m_pools = [];

    /// <summary>Where a subclass creates its pools.</summary>
    public virtual void initialize()
    {
    }

    public bool existPool(string poolName) => m_pools.ContainsKey(poolName);

    public bool isAsyncLoading(string poolName) => getPool(poolName)?.isAsyncLoading ?? false;

    /// <summary>
    /// An unknown pool counts as full, since nothing can be popped from it.
    /// </summary>
    public bool isMaxCount(string poolName) => getPool(poolName)?.isMaxCount() ?? true;

    public P? pop<P>(string poolName) where P : Component => getPool(poolName)?.pop<P>();

    public void push(BasePool basePool) => getPool(basePool.poolName)?.push(basePool);

    /// <summary>Takes back everything that is out. The pools stay registered and usable.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        // No pool may be created while this runs, for instance from a disable hook: adding to the
        // dictionary makes the enumeration throw.
        foreach (var pool in m_pools.Values)
            pool.Dispose();
    }

    protected void createPool(string resPath, int initCount, int maxCount, bool isUi, bool isAsync)
    {
        // The folder is dropped, so "A/Hit" and "B/Hit" are both "Hit" and the second is refused.
        string poolName = Path.GetFileName(resPath);
        if (existPool(poolName))
        {
            Console.error("Failed createPool(), {0} is already exist", poolName);
            return;
        }

        var holder = new Node(resPath);
        UnityHelper.setParent(node, holder);
        var pool = holder.addComponent<POOL>();
        pool.initialize(resPath, initCount, maxCount, isUi, isAsync);
        // An asynchronous pool is registered while still loading; pop returns null until its
        // template has arrived.
        m_pools.Add(poolName, pool);
    }

    private POOL? getPool(string poolName) => m_pools.GetValueOrDefault(poolName);
}
