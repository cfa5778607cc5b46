namespace Tavlib;

/// <summary>Moves a point along a straight line in a given time, as its owner feeds it frame times.</summary>
public class Mover
{
    private Vector3 m_curPos;
    private float m_moveV = 1;
    private float m_moveV0;
    private float m_totalMoveLen;
    private float m_elapsedMoveLen;
    private float m_elapsedTime;
    private float m_moveTime;

    public Vector3 startPos { get; private set; }

    public Vector3 endPos { get; private set; }

    public void initialize(Vector3 start, Vector3 end, float moveTime)
    {
        Console.assert(moveTime > 0, "Invalid moveTime {0}", moveTime);
        m_curPos = startPos = start;
        endPos = end;
        m_elapsedMoveLen = m_elapsedTime = 0;
        m_moveTime = moveTime;
        m_totalMoveLen = Vector3.Distance(start, end);
        m_moveV = m_moveV0 = m_totalMoveLen / moveTime;
    }

    /// <summary>How long the whole way takes at the present speed.</summary>
    public float calvLastMoveTime() => m_totalMoveLen / m_moveV;

    /// <summary>
    /// Reports whether the point has arrived, and where it is. <paramref name="moveCurve"/> reshapes the share of the way
    /// travelled; <paramref name="accelerationCurve"/> gives the acceleration for the share of the time passed.
    /// </summary>
    public void update(float dt, Curve? moveCurve, Curve? accelerationCurve, Action<bool, Vector3>? callback)
    {
        bool done = m_totalMoveLen <= 0 || advance(dt, moveCurve, accelerationCurve);
        callback?.Invoke(done, m_curPos);
    }

    private bool advance(float dt, Curve? moveCurve, Curve? accelerationCurve)
    {
        m_elapsedTime = Math.Min(m_elapsedTime + dt, m_moveTime);
        if (accelerationCurve is not null)
            m_moveV = m_moveV0 + accelerationCurve.evaluate(m_elapsedTime / m_moveTime) * m_elapsedTime;

        float travelled = m_elapsedMoveLen + m_moveV * dt;
        if (m_moveTime <= 0 || travelled > m_totalMoveLen)
        {
            m_curPos = endPos;
            return true;
        }

        m_elapsedMoveLen = travelled;
        float share = travelled / m_totalMoveLen;
        m_curPos = Vector3.Lerp(startPos, endPos, Math.Clamp(moveCurve?.evaluate(share) ?? share, 0, 1));
        return false;
    }
}
