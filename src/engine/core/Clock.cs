namespace Zemora.Engine;

/// <summary>The frame's clocks, in seconds, and the wall clock.</summary>
public static class Clock
{
    private const float SMOOTHING = 0.2f;

    private static float m_smoothed;

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public static float timeScale { get; set; } = 1;

    public static float deltaTime => unscaledDeltaTime * pace;
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time averaged over recent frames.</summary>
    public static float smoothDeltaTime => m_smoothed * pace;

    public static double time { get; private set; }
    public static double unscaledTime { get; private set; }
    public static long frame { get; private set; }

    /// <summary>The local date and time.</summary>
    public static DateTime now => App.isRunning ? App.host.now : DateTime.Now;

    private static float pace => App.modal == null ? timeScale : 0;

    internal static void reset()
    {
        timeScale = 1;
        time = unscaledTime = frame = 0;
        unscaledDeltaTime = m_smoothed = 0;
    }

    internal static void advance(float realSeconds)
    {
        m_smoothed = frame++ == 0 ? realSeconds : float.Lerp(m_smoothed, realSeconds, SMOOTHING);
        unscaledDeltaTime = realSeconds;
        unscaledTime += realSeconds;
        time += deltaTime;
    }
}
