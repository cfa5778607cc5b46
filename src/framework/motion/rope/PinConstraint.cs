namespace Tavlib;

/// <summary>Holds a particle at a point.</summary>
public class PinConstraint : Constraint
{
    public readonly VerletParticle a;
    public Vector3 pos;

    public PinConstraint(VerletParticle a, Vector3 pos)
    {
        this.a = a;
        this.pos = a.pos = pos;
    }

    public PinConstraint(VerletParticle a) : this(a, a.pos)
    {
    }

    public override void Relax(float deltaTime, float stepCoef) => a.pos = pos;
}
