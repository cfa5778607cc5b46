namespace Zemora.Engine;

/// <summary>
/// A gradient from the horizon up. Its lowest band fades into the fog's colour, so the land never ends in a line.
/// </summary>
public sealed class Sky
{
    public Color horizon { get; set; } = Color.white;
    public Color zenith { get; set; } = Color.white;
    public float intensity { get; set; } = 1;

    /// <summary>Below 1 the zenith's colour comes down close to the horizon.</summary>
    public float exponent { get; set; } = 0.6f;

    /// <summary>Sets "_Intensity" or "_Exponent".</summary>
    public void setFloat(string property, float value) => _ = property switch
    {
        "_Intensity" => intensity = value,
        "_Exponent" => exponent = value,
        _ => throw new ArgumentException($"A sky has no number named {property}.", nameof(property)),
    };

    /// <summary>Sets "_Color1", the horizon, or "_Color2", the zenith.</summary>
    public void setColor(string property, Color value) => _ = property switch
    {
        "_Color1" => horizon = value,
        "_Color2" => zenith = value,
        _ => throw new ArgumentException($"A sky has no colour named {property}.", nameof(property)),
    };
}
