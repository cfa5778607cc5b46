namespace Tavlib;

/// <summary>The base of widgets and panels. Its owner calls <see cref="initialize"/> and <see cref="refresh"/>.</summary>
public class UIPanel : DisposableBehaviour
{
    private Routine? m_coFadeInOutActive;

    public virtual void initialize()
    {
    }

    public virtual void refresh()
    {
    }

    /// <summary>Shows the panel and counts up to 1, or counts down to 0 and hides it. The callback applies the value.</summary>
    public void setFadeInOutActive(bool isActive, float currentAlpha, float fadeInOutSpeed, Action<double, bool>? callback)
    {
        CoroutineHelper.stopCoroutine(this, ref m_coFadeInOutActive);
        if (isActive)
            node.setActive(true);

        var fade = isActive
            ? CoroutineHelper.coValueUp(currentAlpha, 1, fadeInOutSpeed, report)
            : CoroutineHelper.coValueDown(currentAlpha, 0, fadeInOutSpeed, report);
        CoroutineHelper.startCoroutine(this, ref m_coFadeInOutActive, fade);

        void report(double alpha, bool isDone)
        {
            callback?.Invoke(alpha, isDone);
            if (!isDone)
                return;

            m_coFadeInOutActive = null;
            if (!isActive)
                node.setActive(false);
        }
    }
}
