namespace Zemora.Engine;

/// <summary>A part of a model that moves as one. Its meshes lie around its pivot, which is given in the model's space.</summary>
public sealed record ModelJoint(string name, int parent, Vector3 pivot, Mesh[] meshes);

/// <summary>
/// A model built in one set of colours. The first joint is the model itself, and a joint comes after its parent.
/// </summary>
public sealed record ModelGeometry(ModelJoint[] joints, ShadowSpot[] shadows, HeightField? ground)
{
    /// <summary>The box around the model at rest.</summary>
    public Bounds bounds { get; } = joints
        .SelectMany(
            joint => joint.meshes.Select(mesh => new Bounds(mesh.bounds.min + joint.pivot, mesh.bounds.max + joint.pivot)))
        .Aggregate(Bounds.empty, (all, box) => all.including(box));

    public int triangleCount => joints.Sum(joint => joint.meshes.Sum(mesh => mesh.triangleCount));
}
