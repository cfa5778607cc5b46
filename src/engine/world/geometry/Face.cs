namespace Zemora.Engine;

/// <summary>How a face takes the light.</summary>
public enum eFinish
{
    Matte,

    /// <summary>Keeps its own colour by day and night: lamps, eyes' sparkle, the sun.</summary>
    Glow,

    /// <summary>Lit, and its brightness ripples: water.</summary>
    Shimmer,
}

/// <summary>One flat-coloured triangle. Its corners run clockwise as seen from outside.</summary>
public readonly record struct Face(Vector3 a, Vector3 b, Vector3 c, Color color = default, eFinish finish = eFinish.Matte)
{
    public Vector3 center => (a + b + c) / 3;
    public Vector3 normal => Vector3.Normalize(Vector3.Cross(b - a, c - a));
    public bool hasArea => Vector3.Cross(b - a, c - a).LengthSquared() > 1e-14f;
    public Face flipped => this with { b = c, c = b };

    public Face mapped(Func<Vector3, Vector3> map) => this with { a = map(a), b = map(b), c = map(c) };

    /// <summary>The face moved by a matrix; it still looks outwards if the matrix mirrors it.</summary>
    public Face transformed(in Matrix4x4 matrix)
    {
        var moved = this with
        {
            a = Vector3.Transform(a, matrix),
            b = Vector3.Transform(b, matrix),
            c = Vector3.Transform(c, matrix),
        };
        return mirrors(matrix) ? moved.flipped : moved;
    }

    /// <summary>The face made lighter (above 1) or darker.</summary>
    public Face shaded(float factor) =>
        this with { color = new Color(color.r * factor, color.g * factor, color.b * factor, color.a) };

    public static bool mirrors(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;
}
