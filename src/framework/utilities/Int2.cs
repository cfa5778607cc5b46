/*
 * Holds two mutable integers; product, sum and difference are recomputed on each read.
 */
namespace Tavlib;

/// <summary>A pair of integers.</summary>
public struct Int2(int x, int y)
{
    public int x = x;
    public int y = y;

    public readonly int multi => x * y;

    public readonly int sum => x + y;

    public readonly int sub => x - y;
}
