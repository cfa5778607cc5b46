namespace Zemora.Backends;

/// <summary>A desktop has nothing to shake, so the latest pulses are only remembered.</summary>
public sealed class HapticsSink : IHaptics
{
    private const int REMEMBERED = 256;

    private readonly Queue<eHaptic> m_played = new();

    public IReadOnlyCollection<eHaptic> played => m_played;

    /// <summary>The last vibration asked for by its durations, until it is cancelled.</summary>
    public (long[] milliseconds, int repeatFrom)? vibration { get; private set; }

    public void play(eHaptic pattern)
    {
        if (m_played.Count == REMEMBERED)
            m_played.Dequeue();
        m_played.Enqueue(pattern);
    }

    public void vibrate(long[] milliseconds, int repeatFrom = -1) => vibration = (milliseconds, repeatFrom);

    public void cancel() => vibration = null;
}
