using Tavlib;

namespace Game;

/// <summary>Flies the drag layer to a pile and lands the run there.</summary>
public sealed class UICardTranslator : UIPanel
{
    private UICardEventTrigger m_eventTrigger = null!;
    private Routine? m_coTranslate;
    private Vector3 m_translatePosition;

    public bool isTranslating => m_coTranslate != null;

    public void initialize(UICardEventTrigger eventTrigger) => m_eventTrigger = eventTrigger;

    /// <summary>A flight that is already under way takes the new target and keeps its own callback.</summary>
    public void translate(Vector3 translatePosition, Action? callback)
    {
        m_translatePosition = translatePosition;
        m_coTranslate ??= startRoutine(CardSlide.coSlide(m_eventTrigger.tempCard, () => m_translatePosition, land));

        void land() => m_eventTrigger.pushCard(() =>
        {
            m_coTranslate = null;
            callback?.Invoke();
        });
    }

    public void cancel() => CoroutineHelper.stopCoroutine(this, ref m_coTranslate);
}
