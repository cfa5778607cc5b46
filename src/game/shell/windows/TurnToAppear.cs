namespace Game;

/// <summary>A window's wait, unseen and taking no input, for the other windows to be still before it appears.</summary>
internal sealed class TurnToAppear(UIWindow window)
{
    // A window that is slow to move does not keep the next one from the player for longer than this, in seconds.
    private const float MAX_WAIT = 2;

    private Routine? m_coWait;
    private (CanvasGroup group, float alpha)? m_hidden;

    public bool isWaiting => m_hidden is not null;

    /// <summary>Runs <paramref name="appear"/> now, or once no other window on show moves.</summary>
    public void take(Action appear)
    {
        stop();
        if (MovingWindows.isAnyOnShowBut(window) && window.getComponent<CanvasGroup>() is { } group)
            m_coWait = window.startRoutine(coWait(group, appear));
        else
            appear();
    }

    /// <summary>Gives up the wait, and leaves the window as visible as it was made, or else unseen.</summary>
    public void stop(bool isShown = true)
    {
        window.stopRoutine(m_coWait);
        m_coWait = null;
        if (isShown && m_hidden is var (group, alpha))
            group.alpha = alpha;
        m_hidden = null;
    }

    private IEnumerator coWait(CanvasGroup group, Action appear)
    {
        m_hidden = (group, group.alpha);
        group.alpha = 0;
        for (float waited = 0; MovingWindows.isAnyOnShowBut(window) && waited < MAX_WAIT; waited += Clock.unscaledDeltaTime)
            yield return null;

        m_coWait = null;
        stop();
        appear();
    }
}
