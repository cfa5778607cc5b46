namespace Zemora.Engine;

/// <summary>A scene's ambient light, linear fog and sky.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere? current => World.atmospheres.Count > 0 ? World.atmospheres[^1] : null;

    /// <inheritdoc cref="Lighting.ambient"/>
    [Authored] public Color ambient { get; set; } = Lighting.daylight.ambient;

    /// <inheritdoc cref="Lighting.bounce"/>
    [Authored] public Color bounce { get; set; } = Lighting.daylight.bounce;

    [Authored] public Color fogColor { get; set; } = Color.white;
    [Authored] public float fogStart { get; set; } = 60;
    [Authored] public float fogEnd { get; set; } = 500;

    /// <summary>The scene's own copy: changing it touches no other scene.</summary>
    [Authored] public Sky sky { get; set; } = new();

    protected override void onEnabled() => World.atmospheres.Add(this);

    protected override void onDisabled() => World.atmospheres.Remove(this);
}
