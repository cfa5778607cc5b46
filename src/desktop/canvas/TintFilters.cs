using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>The colour filters that tint and grey pictures, made once for each colour in use.</summary>
internal sealed class TintFilters : IDisposable
{
    private const int CACHE_SIZE = 256;

    private static readonly Vector3 m_luminance = new(0.3f, 0.59f, 0.11f);

    private readonly AgingCache<(uint tint, byte gray), SKColorFilter> m_filters = new();

    /// <summary>What the pen's filter would make of white.</summary>
    public static SKColorF solidColorOf(in Pen pen)
    {
        var tint = new Vector3(pen.color.r, pen.color.g, pen.color.b);
        tint = Vector3.Lerp(tint, new Vector3(Vector3.Dot(tint, m_luminance)), pen.grayScale);
        return new SKColorF(tint.X, tint.Y, tint.Z, pen.color.a);
    }

    /// <summary>Null when the pen leaves colours as they are. Alpha is the paint's business.</summary>
    public SKColorFilter? filterOf(in Pen pen)
    {
        var tint = (SKColor)new SKColorF(pen.color.r, pen.color.g, pen.color.b);
        var key = ((uint)tint, gray: (byte)(Math.Clamp(pen.grayScale, 0, 1) * byte.MaxValue));
        if (tint == SKColors.White && key.gray == 0)
            return null;
        if (m_filters.recentCount > CACHE_SIZE)
            m_filters.sweep();
        return m_filters.find(key)
            ?? m_filters.add(key, key.gray == 0 ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) : grayFilter(pen));
    }

    public void Dispose() => m_filters.Dispose();

    private static SKColorFilter grayFilter(in Pen pen)
    {
        var tint = new Vector3(pen.color.r, pen.color.g, pen.color.b);
        Vector3 gray = tint * m_luminance * pen.grayScale, kept = tint * (1 - pen.grayScale);
        return SKColorFilter.CreateColorMatrix(
        [
            gray.X + kept.X, gray.Y, gray.Z, 0, 0,
            gray.X, gray.Y + kept.Y, gray.Z, 0, 0,
            gray.X, gray.Y, gray.Z + kept.Z, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
