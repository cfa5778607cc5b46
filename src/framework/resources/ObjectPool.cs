namespace Tavlib;

/// <summary>Clones of one template, each either idle under the pool's node or handed out. It grows and never shrinks.</summary>
public class ObjectPool : DisposableBehaviour
{
    private static readonly RunLocal<bool> m_isDebug = new();

    private readonly Stack<BasePool> m_instance = [];
    private readonly Dictionary<int, BasePool> m_pops = [];
    private readonly UUID m_uuid = new();
    private Node? m_object;
    private string m_poolName = "";
    private int m_maxCount = -1;
    private bool m_isUi;

    /// <summary>Logs the return of an object that is already idle, which is otherwise silently ignored.</summary>
    public static bool isDebug { get => m_isDebug.value; set => m_isDebug.value = value; }

    /// <summary>Nothing can be popped while this holds.</summary>
    public bool isAsyncLoading { get; private set; }

    /// <summary>How many clones are added when the pool runs dry.</summary>
    protected virtual int reallocatedPoolCount => 2;

    /// <summary>A negative <paramref name="maxCount"/> means no limit.</summary>
    public void initialize(string resPath, int initCount, int maxCount, bool isUi, bool isAsync)
    {
        Console.assert(!string.IsNullOrEmpty(resPath));
        Console.assert(initCount >= 0, "initCount {0}", initCount);
        m_poolName = Path.GetFileName(resPath);
        m_maxCount = maxCount;
        m_isUi = isUi;
        if (isAsync)
        {
            startRoutine(coInstantiatePoolAsync(resPath, initCount));
            return;
        }

        m_object = Content.load<Node>(resPath);
        Console.assert(m_object is not null, "Failed load resource {0}", resPath);
        instantiatePool(initCount);
    }

    public bool isMaxCount()
    {
        forgetDestroyed();
        return m_maxCount >= 0 && m_instance.Count + m_pops.Count >= m_maxCount;
    }

    /// <summary>Hands out the object parked last, active; null when none can be had.</summary>
    public P? pop<P>() where P : Component
    {
        if (isAsyncLoading)
        {
            Console.warning("failed pop, isAsyncLoading");
            return null;
        }

        while (m_instance.TryPeek(out var top) && !top.isAlive())
            m_instance.Pop();
        if (m_instance.Count == 0)
            instantiatePool(reallocatedPoolCount);
        if (!m_instance.TryPop(out var item))
            return null;

        m_pops.Add(item.poolUuid, item);
        item.node.setActive(true);
        return item.node.getComponent<P>();
    }

    /// <summary>Takes back an object that is out. A second return is ignored, or two users would come to share it.</summary>
    public void push(BasePool basePool)
    {
        Console.assert(basePool is not null, "basePool is null");
        if (basePool is null)
            return;

        if (m_pops.GetValueOrDefault(basePool.poolUuid) != basePool)
        {
            if (isDebug)
                Console.error("Failed push, exist instance pool uuid {0}", basePool.poolUuid);

            return;
        }

        m_pops.Remove(basePool.poolUuid);
        if (basePool.isAlive())
            park(basePool);
    }

    /// <summary>Takes back everything that is out. The pool stays usable.</summary>
    protected override void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        // Parking one object may return others, from its disable hook.
        foreach (int uuid in m_pops.Keys.ToArray())
        {
            if (m_pops.TryGetValue(uuid, out var item))
                push(item);
        }

        Console.assert(m_pops.Count == 0, "count is {0}", m_pops.Count);
    }

    private IEnumerator coInstantiatePoolAsync(string resPath, int initCount)
    {
        isAsyncLoading = true;
        var request = Content.loadAsync<Node>(resPath);
        while (!request.isDone)
            yield return null;

        m_object = request.asset;
        isAsyncLoading = false;
        instantiatePool(initCount);
    }

    private void instantiatePool(int count)
    {
        if (m_object is null)
        {
            Console.warning("failed instantiatePool, m_object is null");
            return;
        }

        for (int i = 0; i < count; i++)
        {
            if (isMaxCount())
            {
                Console.warning("pool is maxcount, pool name {0}, max count {1}", m_poolName, m_maxCount);
                return;
            }

            var clone = m_object.clone(node);
            clone.name = m_poolName;
            var item = clone.getComponent<BasePool>()
                ?? throw new InvalidOperationException($"The template {m_poolName} has no {nameof(BasePool)} on its root.");
            item.initializePool(m_uuid.make(), m_poolName);
            park(item);
        }
    }

    private void park(BasePool item)
    {
        item.node.setParent(node, keepWorldPose: !m_isUi);
        item.node.localPosition = Vector3.Zero;
        item.node.localScale = Vector3.One;
        item.node.setActive(false);
        m_instance.Push(item);
    }

    // An object that was out when its window or scene was destroyed never comes back, and must not count against the maximum.
    private void forgetDestroyed()
    {
        foreach (var (uuid, item) in m_pops)
        {
            if (!item.isAlive())
                m_pops.Remove(uuid);
        }
    }
}
