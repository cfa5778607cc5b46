namespace Zemora.Engine;

/// <summary>A voice that nobody hears but that lasts as long as its clip, so the game behaves as it does with sound.</summary>
public sealed class SilentVoice(AudioClip clip, float volume, bool loop) : IVoice
{
    private double m_endTime = loop ? double.PositiveInfinity : Clock.unscaledTime + clip.length;
    private double? m_pausedAt;
    private bool m_isStopped;

    public AudioClip clip { get; } = clip;
    public bool loop { get; } = loop;
    public float volume { get; set; } = volume;
    public bool isFinished => m_isStopped || (m_pausedAt ?? Clock.unscaledTime) >= m_endTime;

    public bool isPaused
    {
        get => m_pausedAt != null;
        set
        {
            if (value == isPaused)
                return;
            m_endTime += Clock.unscaledTime - m_pausedAt ?? 0;
            m_pausedAt = value ? Clock.unscaledTime : null;
        }
    }

    public void stop() => m_isStopped = true;
}
