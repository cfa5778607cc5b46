namespace Zemora.Engine;

/// <summary>
/// A soft oval of shade that is laid on the terrain below its centre. The two axes reach from the centre to its rim.
/// </summary>
public readonly record struct ShadowSpot(Vector3 center, Vector3 right, Vector3 forward, float strength)
{
    public Bounds bounds => new Vector3(float.Hypot(right.X, forward.X), 0, float.Hypot(right.Z, forward.Z)) is var reach
        ? new Bounds(center - reach, center + reach)
        : default;

    public ShadowSpot transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(center, matrix), Vector3.TransformNormal(right, matrix), Vector3.TransformNormal(forward, matrix),
        strength);
}
