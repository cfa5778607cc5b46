namespace Zemora.Engine;

/// <summary>The game's one source of chance.</summary>
public static class Rng
{
    /// <summary>A test replaces it with a seeded or scripted source.</summary>
    public static Random source { get; set; } = new();

    /// <summary>Uniform between 0 and 1.</summary>
    public static float value => (float)source.NextDouble();

    public static void seed(int seed) => source = new Random(seed);

    /// <summary>Uniform in [min, max); min when the range is empty.</summary>
    public static int range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float range(float min, float max) => min + (max - min) * value;
}
