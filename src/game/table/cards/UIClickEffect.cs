namespace Game;

/// <summary>Pulses the button on its object when it is clicked.</summary>
public sealed class UIClickEffect : Component
{
    private Vector3 m_initScale = Vector3.One;
    private Routine? m_coScaleEffect;

    public void onClick()
    {
        stopScaleEffect();
        startScaleEffect();
    }

    public void startScaleEffect()
    {
        if (!node.activeInHierarchy)
            return;

        var settings = GameSettings.instance.clickScaleEffect;
        m_coScaleEffect = CoroutineHelper.pingPongValue(
            this, m_initScale.X, m_initScale.X * settings.maxValue, settings.speed, isLoop: false,
            (scale, isDone) => node.localScale = isDone ? m_initScale : new Vector3((float)scale), () => m_coScaleEffect = null);
    }

    public void stopScaleEffect()
    {
        if (m_coScaleEffect is null)
            return;

        // The swelling and the shrinking are routines of their own.
        stopAllRoutines();
        m_coScaleEffect = null;
        node.localScale = m_initScale;
    }

    // Not bound in the template, where each use of the button replaces the list of handlers with its own.
    protected override void onCreated()
    {
        m_initScale = node.localScale;
        getComponent<Button>()?.onClick.add(onClick);
    }

    protected override void onDisabled() => stopScaleEffect();
}
