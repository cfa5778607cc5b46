namespace Zemora.Engine;

/// <summary>The scene's one direct light. It shines along its object's +z.</summary>
public sealed class SunLight : Component
{
    [Authored] public Color color { get; set; } = Lighting.daylight.sun;

    /// <summary>
    /// The ambient light under which the sun has its full colour. Under any other it is dimmed and tinted in proportion, so
    /// the ambient light alone turns a scene to dusk and night. Null keeps the sun as it is.
    /// </summary>
    [Authored] public Color? noonAmbient { get; set; } = Lighting.daylight.ambient;

    internal Color colorUnder(Color ambient) => noonAmbient is { r: > 0, g: > 0, b: > 0 } noon
        ? color * new Color(ambient.r / noon.r, ambient.g / noon.g, ambient.b / noon.b)
        : color;

    protected override void onEnabled() => World.suns.Add(this);

    protected override void onDisabled() => World.suns.Remove(this);
}
