namespace Tavlib;

/// <summary>A range to draw from.</summary>
public struct MinMax(float min, float max)
{
    public float min = min;
    public float max = max;

    /// <summary>A new draw each time, both ends included.</summary>
    public readonly float value => Rng.range(min, max);
}
