namespace Zemora.Engine;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    /// <summary>Holds nothing, so that the first point included becomes the whole box.</summary>
    public static Bounds empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool isEmpty => min.X > max.X;
    public Vector3 center => (min + max) / 2;
    public Vector3 size => max - min;

    public static Bounds around(IEnumerable<Face> faces) =>
        faces.Aggregate(empty, (box, face) => box.including(face.a).including(face.b).including(face.c));

    public Bounds including(Vector3 point) => new(Vector3.Min(min, point), Vector3.Max(max, point));

    public Bounds including(Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public bool contains(Vector3 point) => Vector3.Clamp(point, min, max) == point;

    /// <summary>The smallest aligned box around this one once it is transformed.</summary>
    public Bounds transformed(in Matrix4x4 matrix)
    {
        var half = size / 2;
        var reach = Vector3.Abs(matrix.X.AsVector3()) * half.X + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        var middle = Vector3.Transform(center, matrix);
        return new Bounds(middle - reach, middle + reach);
    }
}
