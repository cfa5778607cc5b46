using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using ExCSS;

namespace Zemora.Desktop;

/// <summary>
/// Reads a drawing as the library will, before it does: every reference it holds, in an attribute or in its style as the
/// library's own style reader reads it, must lead to an element of the drawing or to a picture that it holds, and those
/// pictures, with the drawings among them, must meet the limits of any picture and drawing together.
/// </summary>
internal sealed partial class DrawingInspection(string file)
{
    // A drawing within a drawing within a drawing is more than any of the game's own holds.
    private const int MOST_NESTED = 3;
    private const long MOST_PIXELS = (long)Sprite.MOST_PIXELS_A_SIDE * Sprite.MOST_PIXELS_A_SIDE;
    private const int LONGEST_QUOTE = 40;

    /// <summary>How the library is given the drawing: no declaration, and nothing that the reader would fetch.</summary>
    public static readonly XmlReaderSettings xmlSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    // Made once for each thread: the parser takes longer to make than most drawings take to read.
    [ThreadStatic] private static StylesheetParser? t_styles;
    private const string XLINK = "http://www.w3.org/1999/xlink";

    private long m_elements, m_pathCommands;
    private long m_pixels;
    // Where the outermost drawing holds the one being read, whose damage is told at that line of the file.
    private int m_heldAt;

    /// <exception cref="ContentException"></exception>
    /// <exception cref="XmlException">The drawing is no well-formed XML, or declares entities.</exception>
    public void inspect(string svg, int depth = 0)
    {
        read(svg);
        var drawn = new DrawnParts();
        using var reader = XmlReader.Create(new StringReader(svg), xmlSettings);
        var line = (IXmlLineInfo)reader;
        StringBuilder? style = null;
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.ProcessingInstruction:
                    // Such as a style sheet of another file.
                    throw damage(line.LineNumber, $"holds an instruction for its reader (<?{shortened(reader.Name)}?>)");
                case XmlNodeType.Element:
                    if (reader.LocalName is "foreignObject" or "script")
                        throw damage(line.LineNumber, $"holds a {reader.LocalName}, which the game does not draw or run");
                    bool isStyle = reader.LocalName == "style" && !reader.IsEmptyElement, isEmpty = reader.IsEmptyElement;
                    string? repeats = reader.LocalName == "use" ? (reader.GetAttribute("href") ?? reader.GetAttribute("href", XLINK))?.Trim() : null;
                    drawn.open(reader.GetAttribute("id"), PathCommands.count(reader.GetAttribute("d")) + PathCommands.count(reader.GetAttribute("points")),
                        repeats is ['#', .. var name] ? name : null);
                    if (isEmpty)
                        drawn.close();
                    for (bool more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
                        judgeAttribute(reader.LocalName, reader.Value, line.LineNumber, depth);
                    style = isStyle ? new StringBuilder() : null;
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace or XmlNodeType.Whitespace:
                    style?.Append(reader.Value);
                    break;
                case XmlNodeType.EndElement:
                    drawn.close();
                    if (style != null)
                        judgeStyle(styles.Parse(style.ToString()), line.LineNumber, depth);
                    style = null;
                    break;
            }
        }
        count(drawn);
    }

    // What the drawing draws, with what its repeats repeat and the drawings that it holds.
    private void count(DrawnParts drawn)
    {
        try
        {
            var (elements, commands) = drawn.total();
            (m_elements, m_pathCommands) = (m_elements + elements, m_pathCommands + commands);
        }
        catch (FormatException error)
        {
            throw damage(1, error.Message);
        }
        if (m_elements > Sprite.MOST_ELEMENTS || m_pathCommands > Sprite.MOST_PATH_COMMANDS)
            throw damage(1, $"it draws more than {Sprite.MOST_ELEMENTS} elements or {Sprite.MOST_PATH_COMMANDS} path commands, each repeat and each drawing that it holds counted");
    }

    /// <summary>A reference as damage may quote it: long ones are cut, since a picture's bytes can run to megabytes.</summary>
    public static string shortened(string reference)
    {
        string oneLine = reference.Trim().ReplaceLineEndings(" ");
        return oneLine.Length <= LONGEST_QUOTE ? oneLine : oneLine[..LONGEST_QUOTE] + "…";
    }

    private void read(string svg)
    {
        try
        {
            _ = new Sprite(svg, file, file);
        }
        catch (FormatException error)
        {
            throw damage(1, error.Message);
        }
    }

    private static StylesheetParser styles => t_styles ??= new(includeUnknownRules: true, includeUnknownDeclarations: true,
        tolerateInvalidSelectors: true, tolerateInvalidValues: true, tolerateInvalidConstraints: true);

    private void judgeAttribute(string name, string value, int line, int depth)
    {
        if (name == "href")
            judgeReference(value, line, depth);
        // A reference in a presentation attribute or a style is a url(…), which cannot be written without its parenthesis,
        // and whose name cannot be written without its letters but by an escape. The style reader judges the rest.
        else if (value.Contains('(') && (value.Contains("url", StringComparison.OrdinalIgnoreCase) || value.Contains('\\'))
            && !inside().IsMatch(value))
            judgeStyle(styles.Parse($"x{{{(name == "style" ? value : name + ":" + value)}}}"), line, depth);
    }

    private void judgeStyle(IStylesheetNode node, int line, int depth)
    {
        foreach (var child in node.Children)
        {
            if (child is IRule { Type: not (RuleType.Style or RuleType.Media) } rule)
                throw damage(line, $"its style holds a rule that may reach outside it ({shortened(rule.Text)})");
            if (child is Property property)
                judgeValue(property.Value ?? "", line, depth);
            judgeStyle(child, line, depth);
        }
    }

    private void judgeValue(string value, int line, int depth)
    {
        foreach (Match reference in urls().Matches(value))
            judgeReference(Regex.Unescape(reference.Groups[1].Value), line, depth);
        // The style reader writes each reference out as url("…"); anything else naming one is not what it seems.
        if (urls().Replace(value, "").Contains("url(", StringComparison.OrdinalIgnoreCase))
            throw damage(line, $"holds a reference that cannot be read ({shortened(value)})");
    }

    private void judgeReference(string reference, int line, int depth)
    {
        if (reference.TrimStart().StartsWith('#'))
            return;
        if (!EmbeddedPicture.isEmbedded(reference))
            throw damage(line, $"refers to what lies outside it ({shortened(reference)})");
        if (EmbeddedPicture.of(reference) is not { } picture)
            throw damage(line, $"holds a picture that cannot be read ({shortened(reference)})");
        if (picture.isDrawing)
        {
            if (depth >= MOST_NESTED)
                throw damage(line, $"holds drawings more than {MOST_NESTED} deep");
            m_heldAt = depth == 0 ? line : m_heldAt;
            try
            {
                inspect(Encoding.UTF8.GetString(picture.bytes), depth + 1);
            }
            catch (XmlException error)
            {
                throw damage(line, $"holds a drawing that cannot be read ({error.Message})");
            }
            m_heldAt = depth == 0 ? 0 : m_heldAt;
            return;
        }
        if (EmbeddedPicture.problemOf(picture.bytes, out long pixels) is { } problem)
            throw damage(line, problem);
        if ((m_pixels += pixels) > MOST_PIXELS)
            throw damage(line, $"holds pictures of more than {MOST_PIXELS} pixels together, as many as one picture may have");
    }

    private ContentException damage(int line, string problem) => new(file, Math.Max(1, m_heldAt > 0 ? m_heldAt : line), problem);

    // The plain way of naming an element of the drawing, which the style reader need not be asked about.
    [GeneratedRegex("^url\\(#[A-Za-z0-9_.-]+\\)$")]
    private static partial Regex inside();

    [GeneratedRegex("url\\(\\s*\"((?:[^\"\\\\]|\\\\.)*)\"\\s*\\)", RegexOptions.IgnoreCase)]
    private static partial Regex urls();
}
