using System.Text;
using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>A picture that a drawing holds as a <c>data:</c> reference: a PNG, JPEG, WebP or GIF, or a drawing of its own.</summary>
internal readonly record struct EmbeddedPicture(string mediaType, byte[] bytes)
{
    public const string SCHEME = "data:";

    public bool isDrawing => mediaType.Contains("svg", StringComparison.OrdinalIgnoreCase);

    public static bool isEmbedded(string reference) => reference.TrimStart().StartsWith(SCHEME, StringComparison.OrdinalIgnoreCase);

    /// <summary>The picture of a <c>data:</c> reference; null for one that cannot be read as one.</summary>
    public static EmbeddedPicture? of(string reference)
    {
        var text = reference.AsSpan().Trim()[SCHEME.Length..];
        int comma = text.IndexOf(',');
        if (comma < 0)
            return null;
        var header = text[..comma];
        string payload = text[(comma + 1)..].ToString();
        bool isBase64 = header.EndsWith(";base64", StringComparison.OrdinalIgnoreCase);
        int semicolon = header.IndexOf(';');
        string mediaType = (semicolon < 0 ? header : header[..semicolon]).Trim().ToString();
        try
        {
            return new EmbeddedPicture(mediaType,
                isBase64 ? Convert.FromBase64String(Uri.UnescapeDataString(payload)) : Encoding.UTF8.GetBytes(Uri.UnescapeDataString(payload)));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Why the bytes cannot be drawn as a picture within a picture's limits; null when they can.</summary>
    /// <param name="pixels">How many it has, when it can be read.</param>
    public static string? problemOf(byte[] bytes, out long pixels)
    {
        pixels = 0;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return "holds a picture that cannot be read";
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        pixels = (long)width * height;
        return width is > 0 and <= Sprite.MOST_PIXELS_A_SIDE && height is > 0 and <= Sprite.MOST_PIXELS_A_SIDE ? null
            : $"holds a picture of {width} × {height} pixels; a picture has 1 to {Sprite.MOST_PIXELS_A_SIDE} a side";
    }
}
