using Svg;

namespace Zemora.Desktop;

/// <summary>A drawing as the library models it, told to fetch nothing and to find each element it names within itself.</summary>
internal sealed class GuardedDocument : SvgDocument
{
    public GuardedDocument()
    {
        LoadOptions = new SvgDocumentLoadOptions
        {
            ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
            ProcessingMode = SvgProcessingMode.SecureStatic,
        };
        OverwriteIdManager(new GuardedIds(this));
    }

    /// <summary>Why the drawing cannot be drawn, when the library was asked to look outside it; null while it was not.</summary>
    public string? refusal { get; set; }
}
