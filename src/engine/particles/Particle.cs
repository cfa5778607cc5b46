namespace Zemora.Engine;

/// <summary>One speck of a particle system, in the space of the system's node.</summary>
public record struct Particle(
    Vector3 position, Vector3 velocity, float lifetime, float size, float rotation, float spin, Color color)
{
    public float age { get; set; }

    /// <summary>How far through its life it is, from 0 to 1.</summary>
    public readonly float progress => age / lifetime;
}
