using System.Globalization;
using System.Xml;

namespace Zemora.Engine;

/// <summary>A picture for the UI or the world: an SVG drawing, the pixels of a texture, or a view of a model.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    public Sprite(Texture texture, string name = "")
    {
        this.name = file = name;
        this.texture = texture;
        size = new Vector2(texture.width, texture.height);
    }

    public Sprite(ModelPicture picture, string name)
    {
        this.name = file = name;
        this.picture = picture;
        size = picture.size;
    }

    // Far beyond the game's own drawings, the largest of which has 129 elements and 230 path commands: more would have the
    // renderer spend a core and hundreds of megabytes on one sprite.
    public const int MOST_ELEMENTS = 10_000;
    public const int MOST_PATH_COMMANDS = 100_000;

    /// <summary>The most pixels a side of any picture, wherever it stands.</summary>
    public const int MOST_PIXELS_A_SIDE = Png.MOST_PIXELS_A_SIDE;

    /// <summary>
    /// Reads the size from the svg element, and the borders from its <c>data-slice="left top right bottom"</c>.
    /// </summary>
    /// <param name="file">Names the drawing's file where it cannot be drawn; its name by default.</param>
    public Sprite(string svg, string name, string? file = null)
    {
        this.name = name;
        this.svg = svg;
        this.file = file ?? name;

        // A drawing declares nothing: the entities of a declaration could expand a few lines into more than memory holds, in
        // the renderer that reads the file again.
        if (svg.Contains("<!DOCTYPE", StringComparison.Ordinal))
            throw new FormatException("a drawing may have no DOCTYPE");
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        reader.MoveToContent();
        size = (numbers(reader, "width"), numbers(reader, "height"), numbers(reader, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("The svg element needs a width and a height, or a viewBox."),
        };
        // The largest of the game's own is a screen high; one far past that would be drawn at a size that fills memory. The
        // view box is held to the same, for the renderer lays out what is inside it at that size.
        if (numbers(reader, "viewBox") is [_, _, var viewWidth, var viewHeight] && !isWithinLimit(new Vector2(viewWidth, viewHeight)))
            throw new FormatException($"The drawing's view box claims {viewWidth} × {viewHeight}; a picture has at most {Png.MOST_PIXELS_A_SIDE} a side.");
        if (!isWithinLimit(size))
            throw new FormatException($"The drawing claims {size.X} × {size.Y}; a picture has at most {Png.MOST_PIXELS_A_SIDE} a side.");
        border = numbers(reader, "data-slice") switch
        {
            [] => Vector4.Zero,
            [var left, var top, var right, var bottom] when left + right < size.X && top + bottom < size.Y =>
                new Vector4(left, top, right, bottom),
            _ => throw new FormatException("data-slice needs four borders (left, top, right, bottom) that leave a middle."),
        };

        // Reading to the end reports a malformed file now, and not when it is first drawn.
        elementCount = 1;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (++elementCount > MOST_ELEMENTS)
                throw new FormatException($"The drawing has more than {MOST_ELEMENTS} elements.");
            pathCommandCount += PathCommands.count(reader.GetAttribute("d")) + PathCommands.count(reader.GetAttribute("points"));
            if (pathCommandCount > MOST_PATH_COMMANDS)
                throw new FormatException($"The drawing has more than {MOST_PATH_COMMANDS} path commands.");
            if (reader.LocalName == "rect" && spansWidth(reader, size.X))
                cornerRadius = Math.Max(cornerRadius, length(reader, "rx") ?? length(reader, "ry") ?? 0);
        }
    }

    static string[] IAsset<Sprite>.extensions => [".svg", ".png", ModelPicture.EXTENSION];

    public string name { get; }

    /// <summary>The drawing's source; null for any other sprite.</summary>
    public string? svg { get; }

    /// <summary>The drawing's file from the content folder, with its extension; the name for any other sprite.</summary>
    public string file { get; }

    /// <summary>How many elements the drawing has, itself among them; 0 for any other sprite.</summary>
    public int elementCount { get; }

    /// <summary>How many commands the drawing's paths and polygons draw, each point of a polygon one; 0 for any other sprite.</summary>
    public int pathCommandCount { get; }

    /// <summary>The pixels; null for any other sprite.</summary>
    public Texture? texture { get; }

    /// <summary>What the host renders; null for any other sprite.</summary>
    public ModelPicture? picture { get; }

    /// <summary>The native size in reference pixels.</summary>
    public Vector2 size { get; }

    /// <summary>The left, top, right and bottom edges that do not stretch.</summary>
    public Vector4 border { get; }

    public bool isSliced => border != Vector4.Zero;

    /// <summary>
    /// How far the corners of a drawing are rounded: the rounding of its rectangles that span its whole width, such as a
    /// button's face and its lip. Letters laid on it keep clear of those corners.
    /// </summary>
    public float cornerRadius { get; }

    /// <summary>How much a sliced sprite's borders are scaled when it fills a rectangle: never more than leaves them room.</summary>
    public float borderScaleIn(Vector2 rectSize, float borderScale) =>
        Math.Min(borderScale, Math.Min(rectSize.X / (border.X + border.Z), rectSize.Y / (border.Y + border.W)));

    static Sprite IAsset<Sprite>.load(ContentFile file)
    {
        try
        {
            return file.extension switch
            {
                ".png" => new Sprite(Content.load<Texture>(file.path)!, file.name),
                ModelPicture.EXTENSION => new Sprite(ModelPicture.read(file.yaml), file.name),
                _ => new Sprite(file.readText(), file.name, file.path + file.extension),
            };
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            // A fault of the whole file, such as a declaration that a drawing may not have, has no line of its own.
            throw file.error(e.Message, Math.Max(1, (e as XmlException)?.LineNumber ?? 1));
        }
    }

    private static bool isWithinLimit(Vector2 size) => size.X <= Png.MOST_PIXELS_A_SIDE && size.Y <= Png.MOST_PIXELS_A_SIDE;

    // A percentage or a keyword is no plain length, and such a rectangle is left out rather than taken for an error.
    private static bool spansWidth(XmlReader rect, float width) =>
        (rect.GetAttribute("x") is null || length(rect, "x") == 0) && length(rect, "width") >= width;

    private static float? length(XmlReader element, string attribute) =>
        float.TryParse(element.GetAttribute(attribute)?.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture,
            out float value) ? value : null;

    private static float[] numbers(XmlReader element, string attribute) => Array.ConvertAll(
        (element.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));
}
