/*
 * Takes the model through the configured scale factors, each in a timed lerp from the scale it has
 * reached, and restores its own scale at the end.
 */
namespace Game;

/// <summary>The model wobbles like jelly.</summary>
public sealed class LandObjectModelCreateScaleEffect : LandObjectModelCreateEffect
{
    public override void run(Model model) => model.startRoutine(coScale(model.node));

    private static IEnumerator coScale(Node model)
    {
        var settings = GameSettings.instance.loadObjectEvent.scaleCreateEffect;
        // Read once before the loop, so factors of 1.2 and then 0.9 lead to 0.9 of this scale, not
        // to 1.08.
        var ownScale = model.localScale;
        foreach (float factor in settings.scales)
        {
            var step = CoroutineHelper.coLerpVector3(
                settings.scaleAniTime, model.localScale, ownScale * factor, true, scale => model.localScale = scale);
            while (step.MoveNext())
                yield return step.Current;
        }

        model.localScale = ownScale;
    }
}
