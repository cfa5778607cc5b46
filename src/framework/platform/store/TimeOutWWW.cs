namespace Tavlib;

/// <summary>A GET request that a routine can yield. The wait ends with the answer or at the time limit.</summary>
/// <param name="timeout">Seconds; 0 or less is no limit. The transfer gives itself up after as long.</param>
public sealed class TimeOutWWW(string url, float timeout) : IEnumerator
{
    private float m_elapsedTime;

    public HttpOperation request { get; } = Http.get(url, timeout);
    public bool timedOut { get => field || request.isTimedOut; private set; }

    /// <summary>To be asked once a frame.</summary>
    public bool keepWaiting
    {
        get
        {
            timedOut = timeout > 0 && m_elapsedTime > timeout;
            m_elapsedTime += Clock.unscaledDeltaTime;
            return !timedOut && !request.isDone;
        }
    }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset() => throw new NotSupportedException();
}
