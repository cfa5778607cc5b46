using Svg;

namespace Zemora.Desktop;

/// <summary>
/// Finds the elements that a drawing names for the library, and none in another file. The library asks here when it follows
/// a reference to an element: one that reaches past the drawing is refused and remembered, since the library would only
/// draw nothing in its place.
/// </summary>
internal sealed class GuardedIds(GuardedDocument document) : SvgElementIdManager(document)
{
    public override SvgElement? GetElementById(Uri uri)
    {
        if (uri.IsAbsoluteUri || !uri.OriginalString.TrimStart().StartsWith('#'))
            return refuse(uri.OriginalString);
        return base.GetElementById(uri);
    }

    public override SvgElement? GetElementById(string id)
    {
        // The library asks with a bare name, a "#name" or a "url(#name)"; a file's name comes before a '#'.
        string name = id.Trim();
        if (name.StartsWith("url(", StringComparison.OrdinalIgnoreCase))
            name = name[4..].TrimStart(' ', '"', '\'');
        if (name.IndexOf('#') > 0 || name.Contains(':'))
            return refuse(id);
        return base.GetElementById(id);
    }

    private SvgElement? refuse(string reference)
    {
        document.refusal ??= $"refers to what lies outside it ({DrawingInspection.shortened(reference)})";
        return null;
    }
}
