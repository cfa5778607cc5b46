namespace Game;

/// <summary>The tinted, translucent panel between the land and the table.</summary>
public sealed class OptimizedBlurProxy
{
    private float m_activeSpeed = 10;
    private Image m_bg = null!;

    private MainScene? m_mainScene;

    public void initialize(MainScene mainScene) => m_mainScene = mainScene;

    public void setActive(bool isActive, Color bgColor, bool isImmediately)
    {
        // The panel's fade is the scene's only routine: the camera's return runs on its rig, so that no fade cuts it short.
        if (!isImmediately)
            m_mainScene?.stopAllRoutines();

        if (isImmediately || m_mainScene is not { isActiveAndEnabled: true })
        {
            m_bg.node.setActive(isActive);
            setBgColor(bgColor);
        }
        else if (isActive)
        {
            m_bg.node.setActive(true);
            m_mainScene.startRoutine(CoroutineHelper.coValueUp(0, bgColor.a, m_activeSpeed, fade));
        }
        else
        {
            m_mainScene.startRoutine(CoroutineHelper.coValueDown(bgColor.a, 0, m_activeSpeed, fade));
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
