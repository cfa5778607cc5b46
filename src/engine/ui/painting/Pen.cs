namespace Zemora.Engine;

/// <summary>Where and in what colour a graphic is drawn.</summary>
/// <param name="transform">From the graphic's own space to its root canvas: reference pixels from the centre, y up.</param>
/// <param name="color">Multiplies whatever is drawn.</param>
/// <param name="grayScale">How much of the colour is then drained, from 0 to 1.</param>
/// <param name="isAdditive">Adds light to what lies behind instead of covering it.</param>
public readonly record struct Pen(Matrix3x2 transform, Color color, float grayScale = 0, bool isAdditive = false)
{
    public Pen tinted(Color tint) => this with { color = color * tint };

    public Pen faded(float alpha) => this with { color = color.withAlpha(color.a * alpha) };

    public Pen grayed(float amount) => this with { grayScale = Math.Max(grayScale, amount) };

    /// <summary>A pen for a space that lies inside this one, such as a particle's.</summary>
    public Pen within(Matrix3x2 local) => this with { transform = local * transform };
}
