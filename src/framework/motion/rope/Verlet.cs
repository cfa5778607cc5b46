namespace Tavlib;

/// <summary>Particles under gravity, held together by distance constraints and in place by pins.</summary>
public class Verlet : IDisposable
{
    private const int PASSES = 60;

    public readonly List<VerletParticle> particles = [];
    public readonly List<Constraint> constraints = [];

    public Vector3 Gravity { get; set; } = new(0, 0.2f, 0);

    /// <summary>The share of its velocity that a particle keeps from one step to the next.</summary>
    public float Friction { get; set; } = 0.99f;

    public void SetStiffness(float stiffness)
    {
        foreach (var link in exactly<DistanceConstraint>())
            link.stiffness = stiffness;
    }

    public void ForceUpdate(float deltaTime)
    {
        foreach (var particle in particles)
        {
            var velocity = (particle.pos - particle.lastPos) * Friction;
            particle.lastPos = particle.pos;
            particle.pos += (Gravity + velocity) * deltaTime;
        }

        // Pins come last, so that every pass leaves the ends exactly where they belong.
        Constraint[] ordered = [.. exactly<DistanceConstraint>(), .. exactly<PinConstraint>()];
        for (int pass = 0; pass < PASSES; pass++)
        {
            foreach (var constraint in ordered)
                constraint.Relax(deltaTime, 1f / PASSES);
        }
    }

    public void Dispose()
    {
        particles.Clear();
        constraints.Clear();
    }

    private IEnumerable<C> exactly<C>() => constraints.Where(constraint => constraint.GetType() == typeof(C)).Cast<C>();
}
