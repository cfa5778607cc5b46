namespace Game;

/// <summary>Swells its object and shrinks it back, once or for ever.</summary>
public sealed class UIScaleEvent : Component
{
    [Authored] private bool m_isAuto;
    [Authored] private float m_upScale = 1.1f;
    [Authored] private float m_speed = 1;
    [Authored] private bool m_isLoop;

    private Routine? m_coScale;

    public bool isPlying => m_coScale is { isDone: false };

    public bool isLoop { set => m_isLoop = value; }

    public float speed { set => m_speed = value; }

    public void play()
    {
        stop();
        m_coScale = CoroutineHelper.pingPongValue(
            this, 1, m_upScale, m_speed, m_isLoop, (scale, _) => node.localScale = new Vector3((float)scale));
    }

    public void stop()
    {
        // The swelling and the shrinking are routines of their own.
        stopAllRoutines();
        m_coScale = null;
        node.localScale = Vector3.One;
    }

    protected override void onStarted()
    {
        if (m_isAuto)
            play();
    }
}
