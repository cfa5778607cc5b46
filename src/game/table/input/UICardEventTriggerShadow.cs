using Tavlib;

namespace Game;

/// <summary>The soft shadow under the lifted run. When the run lands, it is left under the first card to fade.</summary>
public sealed class UICardEventTriggerShadow : Component
{
    private const float FADE_SPEED = 1;

    [Authored] private Image m_shadow = null!;

    private Vector2 m_oriShadowSizeDelta;
    private float m_oriShadowAlpha;
    private Node? m_oriParent;

    public void initialize()
    {
        restoreParent();
        node.setActive(false);
    }

    public void setActive(bool isActive, int cardCount, float heightInterval, Action? callback)
    {
        if (!isActive)
        {
            fadeIn(callback);
            return;
        }

        restoreParent();
        m_shadow.node.rect.sizeDelta = m_oriShadowSizeDelta + Vector2.UnitY * (cardCount - 1) * heightInterval;
        fadeOut(callback);
    }

    /// <summary>Brings the shadow out from under the cards.</summary>
    public void fadeOut(Action? callback)
    {
        node.setActive(true);
        fadeInOut(m_oriShadowAlpha, callback);
    }

    /// <summary>Lets the shadow sink in under the cards until it is gone.</summary>
    public void fadeIn(Action? callback) => fadeInOut(0, () =>
    {
        initialize();
        callback?.Invoke();
    });

    protected override void onCreated()
    {
        m_oriShadowSizeDelta = m_shadow.node.rect.sizeDelta;
        m_oriShadowAlpha = m_shadow.alpha;
        m_oriParent = node.parent;
    }

    // Also when the card that it was left under is hidden, which ends the fade.
    protected override void onDisabled() => m_shadow.alpha = 0;

    private void restoreParent() => UGUIHelper.setParent(m_oriParent, node);

    private void fadeInOut(float destAlpha, Action? callback)
    {
        stopAllRoutines();
        startRoutine(CoroutineHelper.coValueChange(this, m_shadow.alpha, destAlpha, FADE_SPEED, (alpha, isDone) =>
        {
            m_shadow.alpha = (float)alpha;
            if (isDone)
                callback?.Invoke();
        }));
    }
}
