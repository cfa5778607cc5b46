/*
 * Reuses copies of a live component in a first-in, first-out queue. initialize records the
 * original's local placement and queues it with its copies; pop activates the one idle longest,
 * and push deactivates it and restores that placement. initialize must come first, because every
 * copy is cloned from the original.
 */
namespace Tavlib;

/// <summary>A simple pool without a maximum, made of a live object and copies placed exactly like it.</summary>
public class InstantiatePool<T> where T : Component
{
    private const int REINSTANTIATE_COUNT = 2;

    private readonly Queue<T?> m_queues = [];
    private T m_original = null!;
    /// <summary>
    /// Counts the copies only: initialize with 3 queues 4 objects but leaves 3 here.
    /// </summary>
    private int m_instatiatedCount;
    private Vector3 m_originalLocalPosition;
    private Vector3 m_originalLocalScale;
    private Quaternion m_originalLocalRot = Quaternion.Identity;

    /// <summary>Pools <paramref name="t"/> itself and <paramref name="poolCount"/> copies of it.</summary>
    public void initialize(T t, int poolCount)
    {
        Console.assert(t is not null, "t is null");
        Console.assert(poolCount > 0, "Invalid count {0}", poolCount);
        m_original = t!;
        // Read before the first push, which writes these values back; otherwise the original would
        // get a scale of zero.
        m_originalLocalPosition = m_original.node.localPosition;
        m_originalLocalScale = m_original.node.localScale;
        m_originalLocalRot = m_original.node.localRotation;
        push(m_original);
        instantiate(poolCount);
    }

    public T? pop()
    {
        if (m_queues.Count == 0)
        {
            // Adds two, so one is handed out and one stays idle.
            instantiate(REINSTANTIATE_COUNT);
            Console.warning("reinstantiate {0}, total count {1}", m_original.node.name, m_instatiatedCount);
        }

        var t = m_queues.Dequeue();
        // A queued object may have been destroyed meanwhile. It has left the queue by now, so the
        // next pop tries another.
        if (!t.isAlive())
        {
            Console.error("failed pop {0}", m_original.node.name);
            return null;
        }

        t.node.setActive(true);
        return t;
    }

    public void push(T t)
    {
        Console.assert(t is not null, "t is null");
        // An object queued twice would be handed to two users. The search is linear in the number
        // of idle objects.
        if (t is null || m_queues.Contains(t))
            return;

        t.node.setActive(false);
        t.node.localPosition = m_originalLocalPosition;
        t.node.localScale = m_originalLocalScale;
        t.node.localRotation = m_originalLocalRot;
        m_queues.Enqueue(t);
    }

    private void instantiate(int count)
    {
        // Copies share the original's parent, so the recorded local placement puts them in the
        // same spot.
        for (int i = 0; i < count; i++, m_instatiatedCount++)
            push(m_original.node.clone(m_original.node.parent).getComponent<T>()!);
    }
}
