namespace Zemora.Engine;

/// <summary>Sets of the four axes of a value, as bits.</summary>
internal static class Axes
{
    public const int ALL = 0b1111;

    public static Vector4 pick(int axes, Vector4 chosen, Vector4 others) => new(
        (axes & 1) != 0 ? chosen.X : others.X,
        (axes & 2) != 0 ? chosen.Y : others.Y,
        (axes & 4) != 0 ? chosen.Z : others.Z,
        (axes & 8) != 0 ? chosen.W : others.W);
}
