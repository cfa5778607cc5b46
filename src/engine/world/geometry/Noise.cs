namespace Zemora.Engine;

/// <summary>Repeatable randomness that depends only on a place and a seed, so that a model is the same on every launch.</summary>
internal static class Noise
{
    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float hash(int x, int y, int z, int seed)
    {
        var bits = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B9 + 0x632BE5AB;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / 16777216f;
    }

    /// <summary>A value in [-1, 1) that has nothing in common with those of nearby points.</summary>
    public static float speckle(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 512);
        return hash((int)cell.X, (int)cell.Y, (int)cell.Z, seed) * 2 - 1;
    }

    /// <summary>A value in [-1, 1] that changes smoothly, about once a unit.</summary>
    public static float smooth(Vector3 point, int seed)
    {
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        var t = point - new Vector3(x, y, z);
        t = t * t * (new Vector3(3) - 2 * t);
        return float.Lerp(layer(y), layer(y + 1), t.Y) * 2 - 1;

        float layer(int j) => float.Lerp(row(j, z), row(j, z + 1), t.Z);
        float row(int j, int k) => float.Lerp(hash(x, j, k, seed), hash(x + 1, j, k, seed), t.X);
    }

    /// <summary>
    /// Rolling noise over the ground: a broad wave with a finer one turned against it, which hides the lattice.
    /// </summary>
    public static float rolling(Vector2 point, int seed) =>
        0.75f * smooth(new Vector3(point.X, 0, point.Y), seed)
        + 0.35f * smooth(new Vector3(1.7f * point.X + 1.2f * point.Y, 7, 1.7f * point.Y - 1.2f * point.X), seed);
}
