namespace Zemora.Desktop;

/// <summary>Rounds a zoom to a few steps, so that a pulsing or growing sprite is not rasterised anew in every frame.</summary>
internal static class RasterZoom
{
    public static float of(float zoom) =>
        zoom is > 0.7f and < 1.2f ? 1 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Clamp(zoom, 0.125f, 8)) * 2) / 2);
}
