using Svg.Model;
using Svg.Skia;

namespace Zemora.Desktop;

/// <summary>
/// Decodes the pictures that a drawing holds for the library, and only those within a picture's limits: the size is read
/// from the header, before any pixel. Anything but a picture held in the drawing itself is refused.
/// </summary>
internal sealed class GuardedAssetLoader(SkiaModel model) : SkiaSvgAssetLoader(model), ISvgAssetLoader, ISvgImageAssetLoader
{
    // What decodes a picture that passes, as the library would have without this loader.
    private readonly SkiaSvgAssetLoader m_decoder = new(model);

    /// <summary>Why the drawing cannot be drawn, when the library brought a picture that it may not; null while it did not.</summary>
    public string? refusal { get; private set; }

    ShimSkiaSharp.SKImage ISvgImageAssetLoader.LoadImage(Stream stream, SvgImageLoadContext context)
    {
        if (context.ResourceUri is { } uri && !EmbeddedPicture.isEmbedded(uri.OriginalString))
            return refuse($"refers to what lies outside it ({DrawingInspection.shortened(uri.OriginalString)})");
        return passed(stream) is { } picture
            ? m_decoder is ISvgImageAssetLoader decoder ? decoder.LoadImage(picture, context) : m_decoder.LoadImage(picture)
            : null!;
    }

    ShimSkiaSharp.SKImage ISvgAssetLoader.LoadImage(Stream stream) => passed(stream) is { } picture ? m_decoder.LoadImage(picture) : null!;

    // The picture's bytes when it is within a picture's limits; null when it is refused.
    private MemoryStream? passed(Stream stream)
    {
        var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        if (EmbeddedPicture.problemOf(buffer.ToArray(), out _) is { } problem)
        {
            refuse(problem);
            return null;
        }
        buffer.Position = 0;
        return buffer;
    }

    private ShimSkiaSharp.SKImage refuse(string problem)
    {
        refusal ??= problem;
        return null!;
    }
}
