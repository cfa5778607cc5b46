namespace Game;

/// <summary>The game clock. Pausing it stops every scaled wait and animation.</summary>
public sealed class GameTimeManager : TimeManager<GameTimeManager>
{
    private long m_tick;
    private float m_threadDeltaTime;
    private float m_threadSpeedUp = 1;

    /// <summary>The wall-clock time between the last two calls of <see cref="calcThreadDeltaTime"/>, sped up.</summary>
    public float threadDeltaTime => m_threadDeltaTime * m_threadSpeedUp;

    public override void resume()
    {
        base.resume();
        m_tick = Clock.utcNow.Ticks;
    }

    public void calcThreadDeltaTime()
    {
        long now = Clock.utcNow.Ticks;
        m_threadDeltaTime = m_tick == 0 ? 0 : SystemHelper.tickToMS(now - m_tick);
        m_tick = now;
    }

    public void setThreadSpeedUp(float factor) => m_threadSpeedUp = factor;

    public void endThreadSpeedUp() => m_threadSpeedUp = 1;
}
