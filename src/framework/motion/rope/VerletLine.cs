namespace Tavlib;

/// <summary>A rope drawn by the line renderer on its node. A subclass lays it out and moves its ends.</summary>
public class VerletLine : DisposableBehaviour
{
    protected readonly Verlet m_verlet = new();
    protected LineRenderer m_lineRenderer = null!;

    public PinConstraint? start { get; private set; }

    public PinConstraint? end { get; private set; }

    public Vector3 gravity { set => m_verlet.Gravity = value; }

    public float friction { set => m_verlet.Friction = value; }

    public float stiffness { set => m_verlet.SetStiffness(value); }

    public virtual void initialize(Vector3 startPosition, Color color)
    {
        initLineRenderer(color);
        createVerlet(startPosition);
    }

    public virtual void update()
    {
        updateStartEnd();
        m_verlet.ForceUpdate(Clock.deltaTime);
        showParticles();
    }

    /// <summary>Lets an end fall free.</summary>
    public void remove(PinConstraint constraint) => m_verlet.constraints.Remove(constraint);

    protected override void onCreated() => m_lineRenderer = getComponent<LineRenderer>() ?? node.addComponent<LineRenderer>();

    protected virtual void initLineRenderer(Color color)
    {
    }

    protected virtual void createVerlet(Vector3 startPosition)
    {
    }

    /// <summary>Where a subclass moves the pins.</summary>
    protected virtual void updateStartEnd()
    {
    }

    /// <summary>Builds the rope through one or more points, pinned at the first and the last.</summary>
    protected void createVerlet(float stiffness, Vector3 gravity, float friction, List<Vector3> positions)
    {
        m_verlet.Dispose();
        var particles = m_verlet.particles;
        particles.AddRange(positions.Select(position => new VerletParticle(position)));
        start = new PinConstraint(particles[0]);
        end = new PinConstraint(particles[^1]);
        var links = particles.Zip(particles.Skip(1), (before, after) => new DistanceConstraint(after, before, stiffness));
        m_verlet.constraints.AddRange([start, .. links, end]);
        this.gravity = gravity;
        this.friction = friction;
        showParticles();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            m_verlet.Dispose();
    }

    private void showParticles() => m_lineRenderer.points = m_verlet.particles.ConvertAll(particle => particle.pos);
}
