namespace Zemora.Engine;

/// <summary>What each particle draws a number from, written as one number or as <c>[least, most]</c>.</summary>
public readonly record struct Spread(float min, float max) : IAuthoredValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread read(YamlValue yaml) => yaml.read<float[]>() switch
    {
        [var only] => only,
        [var min, var max] when min <= max => new Spread(min, max),
        _ => throw yaml.error("expected a number, or the least and the most"),
    };

    internal float draw(Random random) => float.Lerp(min, max, random.NextSingle());
}
