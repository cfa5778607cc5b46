/*
 * Shows one text at a time: run replaces the text and restarts the timed sequence, whose last step
 * deactivates the node again.
 */
namespace Game;

/// <summary>A line of text that fades in, stays a moment and fades out.</summary>
public sealed class UIToast : Component
{
    private const float FADE_TIME = 0.3f;

    [Authored] private Text m_text = null!;
    [Authored] private CanvasGroup m_canvasGroup = null!;
    [Authored] private float m_waitTime = 2;

    public void run(string text)
    {
        m_text.text = text;
        node.setActive(true);
        node.setAsLastSibling();
        // An earlier run left going would hide the node in the middle of the new text's turn.
        stopAllRoutines();
        startRoutine(coRun());
    }

    protected override void onCreated() => node.setActive(false);

    private IEnumerator coRun()
    {
        yield return startRoutine(CoroutineHelper.coFadeOutAlpha(FADE_TIME, setAlpha));
        yield return Wait.seconds(m_waitTime);
        yield return startRoutine(CoroutineHelper.coFadeInAlpha(FADE_TIME, setAlpha));
        node.setActive(false);
    }

    private void setAlpha(float alpha, bool isDone) => m_canvasGroup.alpha = alpha;
}
