using System.Xml;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Zemora.Desktop;

/// <summary>
/// The one way a drawing of the content reaches the drawing library. A drawing may refer only to what lies inside itself and
/// to pictures that it holds as <c>data:</c>, and those pictures meet the limits of every other; anything else is damage of
/// its file, found before the library could follow it. The library is also told to follow nothing, so that a reference
/// that got past would still reach nothing.
/// </summary>
public static class DrawingReader
{
    static DrawingReader()
    {
        // These switches are the library's, for the whole program: the game hands it nothing but drawings of its own.
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
    }

    /// <summary>The drawing's picture, at its own size; null for one that draws nothing.</summary>
    /// <param name="file">Names the drawing in the damage, from the content folder.</param>
    /// <exception cref="ContentException">The drawing refers outside itself, or holds more than a drawing may.</exception>
    public static SKPicture? read(string svg, string file)
    {
        try
        {
            new DrawingInspection(file).inspect(svg);
            using var reader = XmlReader.Create(new StringReader(svg), DrawingInspection.xmlSettings);
            var document = SvgDocument.Open<GuardedDocument>(reader);
            var model = new SkiaModel(new SKSvgSettings { EnableJavaScript = false, EnableExternalJavaScript = false });
            var loader = new GuardedAssetLoader(model);
            var picture = SKSvg.ToPicture(document, model, loader);
            if ((document.refusal ?? loader.refusal) is { } refusal)
            {
                picture?.Dispose();
                throw new ContentException(file, 1, refusal);
            }
            return picture;
        }
        catch (XmlException error)
        {
            throw new ContentException(file, Math.Max(1, error.LineNumber), error.Message);
        }
        catch (Exception error) when (error is not (ContentException or OutOfMemoryException))
        {
            // The library reads nothing but the drawing, so whatever it throws comes from the drawing's bytes.
            throw new ContentException(file, 1, $"cannot be drawn ({error.Message})");
        }
    }
}
