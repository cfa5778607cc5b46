namespace Tavlib;

/// <summary>Pulls two particles together, or pushes them apart, towards their rest distance.</summary>
public class DistanceConstraint : Constraint
{
    // At a stiffness of 1 and 60 frames a second, each of a step's 60 passes takes out half of the error.
    private const float GAIN = 60 * 60 / 2;

    public readonly VerletParticle? a;
    public readonly VerletParticle? b;
    public float stiffness;
    public float distance;

    public DistanceConstraint(VerletParticle a, VerletParticle b, float stiffness, float distance)
    {
        if (a == b)
            Log.info("Can't constrain a particle to itself!");
        else
            (this.a, this.b, this.stiffness, this.distance) = (a, b, stiffness, distance);
    }

    /// <summary>Rests at the distance that the particles have now.</summary>
    public DistanceConstraint(VerletParticle a, VerletParticle b, float stiffness)
        : this(a, b, stiffness, Vector3.Distance(a.pos, b.pos))
    {
    }

    public override void Relax(float deltaTime, float stepCoef)
    {
        if (a is null || b is null || a.pos == b.pos)
            return;

        // Never more than the whole error, so that a long frame cannot make the rope explode.
        float share = Math.Min(stiffness * stepCoef * deltaTime * GAIN, 1);
        var apart = a.pos - b.pos;
        var correction = apart * (distance / apart.Length() - 1) * share / 2;
        a.pos += correction;
        b.pos -= correction;
    }
}
