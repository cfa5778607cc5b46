namespace Zemora.Engine;

/// <summary>A box in world coordinates, whatever its object's pose: the space that a scene's camera may roam.</summary>
public sealed class BoxBounds : Component
{
    [Authored] public Vector3 center { get; set; }
    [Authored] public Vector3 size { get; set; } = Vector3.One;

    public Bounds bounds => new(center - size / 2, center + size / 2);
}
