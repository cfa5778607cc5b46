/*
 * Moves the model from one authored position to another while a second routine keeps changing
 * m_shakeOffset, which is added to each position on the way. Both routines run on the model, and a
 * clone of the authored dust particle goes with them until the rise ends.
 */
namespace Game;

/// <summary>The model shudders up out of the ground in a cloud of dust.</summary>
public sealed class LandObjectModelCreateRiseUpEffect : LandObjectModelCreateEffect
{
    [Authored] private Node m_beginPosition = null!;
    [Authored] private Node m_endPosition = null!;
    [Authored] private Node m_particlePosition = null!;
    [Authored] private Node? m_particle;
    private DisposableParticle? m_instanceParticle;
    private Vector3 m_shakeOffset;

    public override void run(Model model) => model.startRoutine(coRiseUp(model));

    private IEnumerator coRiseUp(Model model)
    {
        var settings = GameSettings.instance.loadObjectEvent.riseUpCreateEffect;
        m_instanceParticle ??= createParticle();
        var shake = model.startRoutine(coShake(settings.shakeTime));
        var (begin, end) = (m_beginPosition.position, m_endPosition.position);
        yield return model.startRoutine(CoroutineHelper.coLerpVector3(
            settings.riseUpTime, begin, end, true, position => model.position = position + m_shakeOffset));

        // The shake stops first and the exact end is set after it, because the last step of the
        // rise may have left an offset in the position.
        model.stopRoutine(shake);
        model.position = end;
        m_instanceParticle?.Dispose();
        m_instanceParticle = null;
    }

    private DisposableParticle? createParticle()
    {
        // Without an authored particle the model rises without dust.
        if (m_particle?.clone() is not { } dust)
            return null;

        (dust.position, dust.rotation) = (m_particlePosition.position, m_particlePosition.rotation);
        dust.localScale = m_particlePosition.localScale;
        return dust.getComponent<DisposableParticle>();
    }

    private IEnumerator coShake(float shakeTime)
    {
        // Starts at zero, then draws a new offset after each wait, up to 1 unit either way in x
        // and z and none in height. The loop has no end of its own, so coRiseUp has to stop it.
        for (m_shakeOffset = Vector3.Zero; ; m_shakeOffset = new Vector3(Rng.range(-1f, 1f), 0, Rng.range(-1f, 1f)))
            yield return Wait.seconds(shakeTime);
    }
}
