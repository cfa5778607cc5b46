namespace Game;

/// <summary>The tinted, translucent panel between the land and the table.</summary>
public sealed class OptimizedBlurProxy
{
    private float m_activeSpeed = 10;
    private Image m_bg = null!;

    private MainScene? m_mainScene;
    private Routine? m_coFade;

    public void initialize(MainScene mainScene) => m_mainScene = mainScene;

    public void setActive(bool isActive, Color bgColor, bool isImmediately)
    {
        if (m_mainScene is not null)
            CoroutineHelper.stopCoroutine(m_mainScene, ref m_coFade);

        if (isImmediately || m_mainScene is not { isActiveAndEnabled: true })
        {
            m_bg.node.setActive(isActive);
            setBgColor(bgColor);
        }
        else if (isActive)
        {
            m_bg.node.setActive(true);
            m_coFade = m_mainScene.startRoutine(CoroutineHelper.coValueUp(0, bgColor.a, m_activeSpeed, fade));
        }
        else
        {
            m_coFade = m_mainScene.startRoutine(CoroutineHelper.coValueDown(bgColor.a, 0, m_activeSpeed, fade));
        }

        void fade(double alpha, bool isDone)
        {
            setBgColor(bgColor.withAlpha((float)alpha));
            if (isDone)
                m_bg.node.setActive(isActive);
        }
    }

    public void setBgColor(Color bgColor) => m_bg.color = bgColor;
}
