namespace Tavlib;

/// <summary>Goes from one value to another in a given time, as its owner feeds it frame times.</summary>
public abstract class UpdateLerp<T>(Func<T, T, float, T> lerp) where T : struct
{
    private float m_updateTime;
    private float m_elapsedTime;
    private T m_startValue;
    private T m_endValue;

    public void initialize(T start, T end, float updateTime) =>
        (m_startValue, m_endValue, m_updateTime, m_elapsedTime) = (start, end, updateTime, 0);

    /// <summary>Reports whether the time is up, and the value; after the end it keeps reporting the end.</summary>
    public void update(float dt, Action<bool, T> callback)
    {
        Console.assert(callback is not null, "callback is null");
        m_elapsedTime += dt;
        bool done = m_elapsedTime >= m_updateTime;
        callback?.Invoke(done, done ? m_endValue : lerp(m_startValue, m_endValue, m_elapsedTime / m_updateTime));
    }
}

public class UpdateLerpValue() : UpdateLerp<float>(float.Lerp);

public class UpdateLerpVector3() : UpdateLerp<Vector3>(Vector3.Lerp);
