/*
 * Fills an image at once or through a coroutine that moves it a little each frame; a new call
 * replaces a fill still in progress.
 */
namespace Tavlib;

/// <summary>Sets the fill of the image on its node, at once or at a steady speed.</summary>
public class UIGauge : Component
{
    private Routine? m_coFill;

    private Image image => field ??= node.getComponent<Image>()!;

    public void setFillAmount(float value, bool isAni, float aniV)
    {
        CoroutineHelper.stopCoroutine(this, ref m_coFill);
        if (isAni)
            CoroutineHelper.startCoroutine(this, ref m_coFill, coFill(Math.Clamp(value, 0, 1), aniV));
        else
            image.fillAmount = value;
    }

    public float getFillAmount() => image.fillAmount;

    protected override void onCreated() => Console.assert(image is not null);

    private IEnumerator coFill(float target, float speed)
    {
        // Ends on exact equality, so moveTowards has to land on the target. At speed 0.5 a fill
        // from 0.2 to 0.7 takes about one second.
        while (image.fillAmount != target)
        {
            image.fillAmount = MathEx.moveTowards(image.fillAmount, target, speed * Clock.deltaTime);
            yield return null;
        }
    }
}
