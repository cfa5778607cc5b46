namespace Tavlib;

/// <summary>Fires once for each interval of accumulated time.</summary>
public class UpdateTimer
{
    private float m_updateTime;
    private float m_elapsedTime;

    public void initialize(float updateTime, bool immediately)
    {
        m_updateTime = updateTime;
        m_elapsedTime = immediately ? updateTime : 0;
    }

    /// <summary>True when the interval is reached; time beyond it is dropped.</summary>
    public bool update(float dt)
    {
        m_elapsedTime += dt;
        if (m_elapsedTime < m_updateTime)
            return false;

        clearElapsedTime();
        return true;
    }

    public void clearElapsedTime() => m_elapsedTime = 0;
}
