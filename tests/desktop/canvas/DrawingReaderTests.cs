/*
 * Feeds hostile and harmless SVG text to DrawingReader.read and checks what comes back. Hostile
 * drawings must throw a ContentException whose message carries the file name, the line and the
 * reason; harmless ones must give the same pixels as Svg.Skia alone. Nearly all inputs are built
 * in memory: drawing wraps a body in a root element, and claiming makes a small encoded picture
 * whose header states whatever size a test asks for. The last test also reads the SVG files of the
 * game's folder, and pixels turns both results into comparable bytes.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Zemora.Desktop.Tests;

/// <summary>
/// A drawing may refer only to what lies inside it and to pictures that it holds, and those pictures meet the limits of
/// any other: whatever else it holds is damage of its file, told before the drawing library could follow it.
/// </summary>
public sealed class DrawingReaderTests
{
    /// <summary>
    /// Passed as the name of each hostile drawing, so that a test can check that the message opens
    /// with it.
    /// </summary>
    private const string FILE = "Sprites/Hostile.svg";
    /// <summary>
    /// A constant, since attribute arguments such as those below must be known at compile time.
    /// </summary>
    private const string OUTSIDE = "file:///tmp/zemora-outside/secret.png";

    [Theory]
    [InlineData("<image xlink:href='" + OUTSIDE + "' width='4' height='4'/>", "refers to what lies outside it (file:///tmp")]
    [InlineData("<image href='http://127.0.0.1:9/x.png' width='4' height='4'/>", "refers to what lies outside it (http://127")]
    [InlineData("<image href='https://example.invalid/x.png' width='4' height='4'/>", "refers to what lies outside it (https://")]
    [InlineData("<image href='secret.png' width='4' height='4'/>", "refers to what lies outside it (secret.png)")]
    [InlineData("<image href='/etc/hostname' width='4' height='4'/>", "refers to what lies outside it (/etc/hostname)")]
    [InlineData("<use href='Other.svg#x'/>", "refers to what lies outside it (Other.svg#x)")]
    [InlineData("<style>@import url(s.css);</style>", "its style holds a rule that may reach outside it (@import")]
    [InlineData("<style>@IMPORT 's.css';</style>", "its style holds a rule that may reach outside it (@IMPORT")]
    [InlineData("<style>@\\69mport url(s.css);</style>", "its style holds a rule that may reach outside it (@import")]
    [InlineData("<style>@font-face { font-family: X; src: url(x.ttf) }</style>", "its style holds a rule that may reach outside it (@font-face")]
    [InlineData("<style>rect { mask: URL( 'Other.svg#m' ) }</style><rect width='4' height='4'/>", "refers to what lies outside it (Other.svg#m)")]
    [InlineData("<rect width='4' height='4' fill='url(file:///x.svg#g)'/>", "refers to what lies outside it (file:///x.svg#g)")]
    [InlineData("<rect width='4' height='4' style='stroke: u\\72l(file:///x.svg#g)'/>", "refers to what lies outside it (file:///x.svg#g)")]
    [InlineData("<rect width='4' height='4' filter='url(Other.svg#f)'/>", "refers to what lies outside it (Other.svg#f)")]
    [InlineData("<rect width='4' height='4' mask='url(\"Other.svg#m\")'/>", "refers to what lies outside it (Other.svg#m)")]
    [InlineData("<filter id='f'><feImage xlink:href='" + OUTSIDE + "'/></filter>", "refers to what lies outside it (file:///tmp")]
    [InlineData("<image href=' FILE:///tmp/zemora-outside/secre%74.png ' width='4' height='4'/>", "refers to what lies outside it (FILE:///tmp")]
    [InlineData("<image href='&#102;ile:///tmp/x.png' width='4' height='4'/>", "refers to what lies outside it (file:///tmp/x.png)")]
    [InlineData("<g xml:base='file:///tmp/'><image href='x.png' width='4' height='4'/></g>", "refers to what lies outside it (x.png)")]
    [InlineData("<text><textPath href='Other.svg#p'>a</textPath></text>", "refers to what lies outside it (Other.svg#p)")]
    [InlineData("<linearGradient id='a' xlink:href='Other.svg#g'/>", "refers to what lies outside it (Other.svg#g)")]
    [InlineData("<script href='x.js'/>", "holds a script")]
    [InlineData("<foreignObject><img xmlns='http://www.w3.org/1999/xhtml' src='x.png'/></foreignObject>", "holds a foreignObject")]
    public void aDrawingThatRefersOutsideItselfIsDamageNamingItsFile(string body, string problem)
    {
        var error = Assert.Throws<ContentException>(() => DrawingReader.read(drawing(body), FILE));

        Assert.StartsWith(FILE + ":1: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY e SYSTEM 'file:///etc/hostname'>]>", "DOCTYPE")]
    [InlineData("<?xml-stylesheet href='file:///tmp/s.css' type='text/css'?>", "holds an instruction for its reader (<?xml-stylesheet?>)")]
    public void aDrawingThatDeclaresOrInstructsItsReaderIsDamageNamingItsFile(string prologue, string problem)
    {
        // The prologue goes before the root element, the only place where XML allows a DOCTYPE;
        // the drawing itself is empty, so nothing else can cause the refusal.
        var error = Assert.Throws<ContentException>(() => DrawingReader.read(prologue + drawing(""), FILE));

        Assert.StartsWith(FILE + ":1: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void aDrawingHeldWithinADrawingIsHeldToTheSameRules()
    {
        // The forbidden reference is hidden by base64 and shows only once the inner drawing is
        // decoded and checked in its turn.
        string inner = Convert.ToBase64String(Encoding.UTF8.GetBytes(drawing($"<image href='{OUTSIDE}' width='4' height='4'/>")));

        var error = Assert.Throws<ContentException>(() =>
            DrawingReader.read(drawing($"\n<image href='data:image/svg+xml;base64,{inner}' width='4' height='4'/>"), FILE));

        Assert.StartsWith(FILE + ":2: ", error.Message);
        Assert.Contains("refers to what lies outside it (file:///tmp", error.Message);
    }

    /// <summary>
    /// Public because a public theory takes it as a parameter.
    /// </summary>
    public enum eFormat { Png, Jpeg, Webp, Gif }

    /// <summary>
    /// Every row has a side above 4096. The row of 2 × 100,000 is only 200,000 pixels, so it can be
    /// refused by its side but not by its area. The other sizes fit their headers: 16 bits a side
    /// for JPEG and GIF, 14 for WebP.
    /// </summary>
    [Theory]
    [InlineData(eFormat.Png, 16_000, 16_000)]
    [InlineData(eFormat.Png, 2, 100_000)]
    [InlineData(eFormat.Jpeg, 30_000, 30_000)]
    [InlineData(eFormat.Webp, 16_000, 8)]
    [InlineData(eFormat.Gif, 8, 30_000)]
    public void aPictureHeldInADrawingPastAPicturesLimitIsDamageNamingItsFile(eFormat format, int width, int height)
    {
        // The format's name in lower case doubles as the media type, so Jpeg gives image/jpeg.
        string data = $"data:image/{format.ToString().ToLowerInvariant()};base64,{Convert.ToBase64String(claiming(format, width, height))}";

        var error = Assert.Throws<ContentException>(() => DrawingReader.read(drawing($"<image href='{data}' width='4' height='4'/>"), FILE));

        Assert.Equal($"{FILE}:1: holds a picture of {width} × {height} pixels; a picture has 1 to 4096 a side", error.Message);
    }

    [Fact]
    public void picturesHeldInADrawingHaveTogetherAtMostThePixelsOfOne()
    {
        // 4096 × 4096 is 16,777,216 pixels, exactly the limit, so one such picture meets both
        // rules and only the second one goes past the sum.
        string image = $"<image href='data:image/png;base64,{Convert.ToBase64String(claiming(eFormat.Png, 4096, 4096))}' width='4' height='4'/>";

        // A picture with a rewritten header but a permitted size is accepted, which shows that the
        // rewriting alone does not cause the refusals.
        Assert.NotNull(DrawingReader.read(drawing("<image href='data:image/png;base64," + Convert.ToBase64String(claiming(eFormat.Png, 64, 64)) + "' width='4' height='4'/>"), FILE));
        var error = Assert.Throws<ContentException>(() => DrawingReader.read(drawing(image + image), FILE));
        Assert.Contains("holds pictures of more than 16777216 pixels together", error.Message);
    }

    [Fact]
    public void aDrawingThatHoldsAHugeDrawingIsDamageNamingItsFile()
    {
        // Percent-escaped text instead of base64, so that the other form of a data URI is covered
        // too.
        string inner = Uri.EscapeDataString("<svg xmlns='http://www.w3.org/2000/svg' width='100000' height='8'/>");

        var error = Assert.Throws<ContentException>(() => DrawingReader.read(drawing($"<image href='data:image/svg+xml,{inner}' width='4' height='4'/>"), FILE));

        Assert.Contains("at most 4096 a side", error.Message);
    }

    [Theory]
    // Six levels of ten repeats of a path of a hundred lines: a hundred million lines from two kilobytes, which held the
    // library for minutes.
    [InlineData(6, "it draws more than 10000 elements or 100000 path commands, each repeat and each drawing that it holds counted")]
    [InlineData(0, "it repeats what it repeats more than 32 deep, or repeats itself")]
    public void aDrawingWhoseRepeatsWouldDrawPastTheLimitsIsDamageNamingItsFile(int levels, string problem)
    {
        // One move and a hundred lines, 101 path commands in all, which each use of l0 draws
        // again.
        var body = new StringBuilder("<defs><path id='l0' d='M0 0" + string.Concat(Enumerable.Repeat(" l1 1", 100)) + "'/>");
        // Each level repeats the one below ten times: l1 draws the path 10 times, l2 100 times and
        // l6 a million times.
        for (int level = 1; level <= levels; level++)
            body.Append($"<g id='l{level}'>{string.Concat(Enumerable.Repeat($"<use href='#l{level - 1}'/>", 10))}</g>");
        // With no levels, a group that uses itself stands in the definitions, where nothing
        // outside refers to it, and it must still be refused. Otherwise a single use of the top
        // level sets off all the repeats.
        body.Append(levels == 0 ? "<g id='self'><use xlink:href=' #self'/></g></defs>" : $"</defs><use href='#l{levels}'/>");

        var error = Assert.Throws<ContentException>(() => DrawingReader.read(drawing(body.ToString()), FILE));

        Assert.Equal($"{FILE}:1: {problem}", error.Message);
    }

    /// <summary>What lies inside a drawing, and a small picture held in it, draw as the library alone draws them.</summary>
    [Fact]
    public void everyShippedDrawingAndOneThatHoldsAPictureDrawAsTheLibraryAloneDrawsThem()
    {
        // Covers a use, a gradient that is defined after the shape that refers to it, and an
        // embedded picture, whose 8 × 8 size leaves its bytes as encoded.
        string held = drawing($"<defs><g id='a'><rect width='8' height='8' fill='url(#g)'/></g><linearGradient id='g'><stop offset='0' stop-color='red'/><stop offset='1' stop-color='blue'/></linearGradient></defs><use href='#a'/><image x='8' href='data:image/png;base64,{Convert.ToBase64String(claiming(eFormat.Png, 8, 8))}' width='8' height='8'/>");
        var drawings = Directory.EnumerateFiles(Content.gameFolder, "*.svg", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(Content.gameFolder, file), File.ReadAllText(file))).Append(("Held.svg", held)).ToList();
        // Without this, a wrong or nearly empty folder would let the loop pass with little
        // compared.
        Assert.True(drawings.Count > 100);

        foreach (var (file, svg) in drawings)
        {
            using var guarded = DrawingReader.read(svg, file);
            using var library = new SKSvg();
            library.FromSvg(svg);
            Assert.True(pixels(guarded).SequenceEqual(pixels(library.Picture)), $"{file} draws otherwise");
        }
    }

    /// <summary>
    /// Draws on a canvas of fixed size, so that two pictures give arrays of equal length. A drawing
    /// 16 wide is scaled by 4.
    /// </summary>
    private static byte[] pixels(SKPicture? picture)
    {
        Assert.NotNull(picture);
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(64 / picture.CullRect.Width, 64 / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    /// <summary>
    /// Attributes stand in single quotes and all is on one line, so the line number in an error
    /// grows only with line breaks in the body.
    /// </summary>
    private static string drawing(string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='16' height='16'>{body}</svg>";

    /// <summary>A small picture whose header claims the given size: only the header is read before it is refused.</summary>
    private static byte[] claiming(eFormat format, int width, int height)
    {
        if (format == eFormat.Gif)
        {
            // A header, the whole picture's size, and one frame of one pixel.
            byte[] gif = [.. "GIF89a"u8, 0, 0, 0, 0, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 0x01, 0, 0x3B];
            // The six bytes of the signature come first, so the width is at 6 and the height at 8.
            BinaryPrimitives.WriteUInt16LittleEndian(gif.AsSpan(6), (ushort)width);
            BinaryPrimitives.WriteUInt16LittleEndian(gif.AsSpan(8), (ushort)height);
            return gif;
        }
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.Gray);
        var encoded = format switch { eFormat.Png => SKEncodedImageFormat.Png, eFormat.Jpeg => SKEncodedImageFormat.Jpeg, _ => SKEncodedImageFormat.Webp };
        byte[] bytes = bitmap.Encode(encoded, 90).ToArray();
        if (width == 8 && height == 8)
            return bytes;
        switch (format)
        {
            case eFormat.Png:
                // Eight bytes of signature, four of length and four of chunk type precede the
                // width at 16 and the height at 20.
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
                // The checksum covers the chunk's type and its 13 bytes of data, 17 from offset
                // 12, so it must be computed after both sizes are written.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(29), crc(bytes.AsSpan(12, 17)));
                break;
            case eFormat.Jpeg:
                // The frame's header: its marker, length and precision, then the height and the width.
                int frame = bytes.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
                // Two bytes of marker, two of length and one of precision put the height at 5 and
                // the width at 7.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(frame + 5), (ushort)height);
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(frame + 7), (ushort)width);
                break;
            default:
                // A lossy frame's size follows its start code, fourteen bits each.
                int start = bytes.AsSpan().IndexOf([(byte)0x9D, (byte)0x01, (byte)0x2A]);
                // The start code takes three bytes. A side below 16,384 leaves the upper two bits
                // of its field, which hold a scale, at zero.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(start + 3), (ushort)width);
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(start + 5), (ushort)height);
                break;
        }
        return bytes;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, taken bit by bit with the lowest bit first.
    /// </summary>
    private static uint crc(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0xFFFFFFFF;
        foreach (byte each in bytes)
        {
            sum ^= each;
            // Negating the lowest bit gives a mask of all ones or of zero, so the polynomial is
            // applied only when the bit shifted out was 1.
            for (int bit = 0; bit < 8; bit++)
                sum = (sum >> 1) ^ (0xEDB88320 & (uint)-(int)(sum & 1));
        }
        return ~sum;
    }
}
