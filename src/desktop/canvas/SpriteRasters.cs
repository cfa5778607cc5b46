using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>The pixels of sprites and textures: each vector sprite is rasterised once for each size it is shown at.</summary>
/// <param name="render">Renders a sprite that is a view of a model; without it such sprites are blank.</param>
internal sealed class SpriteRasters(Func<ModelPicture, int, int, SKImage>? render = null) : IDisposable
{
    private const int MAX_SIDE = 4096;
    private const long BYTES_BETWEEN_SWEEPS = 96 << 20;

    private readonly AgingCache<Sprite, VectorDrawing> m_drawings = new();
    private readonly AgingCache<(object source, int widthOrVersion, int height), SKImage> m_images = new();
    private long m_bytesSinceSweep;
    private DrawingsAhead? m_ahead;

    public SKImage imageOf(Sprite sprite, Vector2 pixelSize)
    {
        if (sprite.texture != null)
            return imageOf(sprite.texture);
        int width = wholePixels(pixelSize.X), height = wholePixels(pixelSize.Y);
        return m_images.find((sprite, width, height)) ?? keep((sprite, width, height), rasterise(sprite, width, height));
    }

    public SKImage imageOf(Texture texture)
    {
        var key = (texture, texture.version, 0);
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return m_images.find(key) ?? keep(key, SKImage.FromPixelCopy(info, texture.pixels));
    }

    /// <summary>Begins to parse these vector sprites' files on a thread of their own, before they are shown.</summary>
    public void parseAhead(IReadOnlyList<string> files)
    {
        m_ahead?.Dispose();
        m_ahead = new DrawingsAhead(files);
    }

    /// <summary>Lets go of pictures that are no longer shown, once enough new ones have been made.</summary>
    public void trim()
    {
        if (m_bytesSinceSweep > BYTES_BETWEEN_SWEEPS)
        {
            m_bytesSinceSweep = 0;
            m_images.sweep();
            m_drawings.sweep();
        }
    }

    public void Dispose()
    {
        m_ahead?.Dispose();
        m_images.Dispose();
        m_drawings.Dispose();
    }

    private static int wholePixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MAX_SIDE);

    private SKImage keep((object, int, int) key, SKImage image)
    {
        m_bytesSinceSweep += image.Info.BytesSize;
        return m_images.add(key, image);
    }

    private SKImage rasterise(Sprite sprite, int width, int height)
    {
        if (sprite.picture != null && render != null)
            return render(sprite.picture, width, height);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (sprite.svg != null && (m_drawings.find(sprite) ?? m_drawings.add(sprite, parse(sprite))).picture is { } picture)
        {
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        return surface.Snapshot();
    }

    private VectorDrawing parse(Sprite sprite) =>
        m_ahead?.take(sprite.svg!, sprite.file) ?? DrawingsAhead.parse(sprite.svg!, sprite.file);
}
