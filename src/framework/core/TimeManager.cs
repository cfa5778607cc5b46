namespace Tavlib;

/// <summary>The game clock: it pauses scaled time and restores it exactly. Pauses do not nest.</summary>
public abstract class TimeManager<T> : NonMonoSingleton<T> where T : class, new()
{
    private const float LONGEST_FRAME = 0.2f;
    private const float NOTHING_SAVED = -1;

    private float m_oldTimeScale = NOTHING_SAVED;
    private float m_keepTimeScale;

    public bool isPause { get; private set; }

    public double time => Clock.time;

    public float deltaTime => Clock.deltaTime;

    public float smoothDeltaTime => Clock.smoothDeltaTime;

    /// <summary>Contacts are tested once a frame, so a physics step is as long as a frame is meant to be.</summary>
    public float fixedDeltaTime => 1f / App.targetFrameRate;

    public float unscaledDeltaTime => Clock.unscaledDeltaTime;

    /// <summary>The unscaled frame time, with a long stall counted as one slow frame.</summary>
    public float clampedUnscaledDeltaTime => Math.Clamp(unscaledDeltaTime, 0, LONGEST_FRAME);

    /// <summary>Writes are ignored while paused.</summary>
    public float timeScale
    {
        get => Clock.timeScale;
        set
        {
            if (!isPause)
                Clock.timeScale = value;
        }
    }

    public virtual void reset()
    {
        m_oldTimeScale = NOTHING_SAVED;
        m_keepTimeScale = 0;
        isPause = false;
        timeScale = 1;
    }

    public virtual void pause()
    {
        if (isPause)
            return;

        m_oldTimeScale = timeScale;
        timeScale = 0;
        isPause = true;
    }

    public virtual void resume()
    {
        if (!isPause)
            return;

        isPause = false;
        if (m_oldTimeScale >= 0)
            timeScale = m_oldTimeScale;
    }

    public void keepTimeScale() => m_keepTimeScale = timeScale;

    public void unkeepTimeScale() => timeScale = m_keepTimeScale;
}
