namespace Zemora.Engine;

/// <summary>The light and fog of one picture.</summary>
/// <param name="toSun">The direction from the scene to the sun.</param>
/// <param name="ambient">The light on a face that looks up.</param>
/// <param name="bounce">What is left of the ambient light on a face that looks down.</param>
public readonly record struct Lighting(
    Vector3 toSun, Color sun, Color ambient, Color bounce, Color fogColor, float fogStart, float fogEnd)
{
    private const float NO_FOG = 1e7f;

    /// <summary>A warm sun over the left shoulder of a camera that looks along +z, cool shade, and no fog.</summary>
    public static Lighting daylight { get; } = new(
        Vector3.Normalize(new Vector3(-0.5f, 0.72f, -0.48f)), new Color(0.36f, 0.3f, 0.17f), new Color(0.74f, 0.77f, 0.86f),
        new Color(0.9f, 0.82f, 0.76f), Color.white, NO_FOG, 2 * NO_FOG);

    /// <summary>What a shadow darkens the ground towards.</summary>
    public static Color shade => new(0.02f, 0.08f, 0.2f);

    /// <summary>Daylight, as changed by the scene's sun and atmosphere.</summary>
    public static Lighting ofScene()
    {
        var light = Atmosphere.current is { } air
            ? new Lighting(daylight.toSun, daylight.sun, air.ambient, air.bounce, air.fogColor, air.fogStart, air.fogEnd)
            : daylight;
        return World.suns is [.., var sun]
            ? light with { toSun = -sun.node.forward, sun = sun.colorUnder(light.ambient) }
            : light;
    }
}
