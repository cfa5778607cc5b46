namespace Zemora.Desktop;

/// <summary>Keeps native objects while they are in use and frees those that nobody asked for between two sweeps.</summary>
internal sealed class AgingCache<TKey, TValue> : IDisposable
    where TKey : notnull
    where TValue : class, IDisposable
{
    private Dictionary<TKey, TValue> m_recent = [];
    private Dictionary<TKey, TValue> m_old = [];

    public int recentCount => m_recent.Count;

    public TValue? find(TKey key) =>
        m_recent.TryGetValue(key, out var value) ? value : m_old.Remove(key, out value) ? add(key, value) : null;

    public TValue add(TKey key, TValue value) => m_recent[key] = value;

    public void sweep()
    {
        foreach (var value in m_old.Values)
            value.Dispose();
        m_old.Clear();
        (m_recent, m_old) = (m_old, m_recent);
    }

    public void clear()
    {
        sweep();
        sweep();
    }

    public void Dispose() => clear();
}
