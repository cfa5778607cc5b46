namespace Zemora.Engine;

/// <summary>A picture made of pixels. Coordinates count from the bottom left, as everywhere else in the engine.</summary>
public sealed class Texture : IAsset<Texture>
{
    private readonly byte[] m_pixels;

    /// <param name="pixels">Red, green, blue and straight alpha, the top row first; transparent when left out.</param>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        m_pixels = pixels ?? new byte[width * height * 4];
        ArgumentOutOfRangeException.ThrowIfNotEqual(m_pixels.Length, width * height * 4, nameof(pixels));
        this.width = width;
        this.height = height;
    }

    static string[] IAsset<Texture>.extensions => [".png"];

    public int width { get; }
    public int height { get; }

    /// <summary>Red, green, blue and straight alpha, the top row first.</summary>
    public ReadOnlySpan<byte> pixels => m_pixels;

    /// <summary>Rises with every change, so that a host knows when its own copy is stale.</summary>
    public int version { get; private set; }

    // What the bytes of a damaged file make the decoder throw, the content names as that file's damage.
    static Texture IAsset<Texture>.load(ContentFile file) => decodePng(file.readBytes());

    public static Texture decodePng(ReadOnlySpan<byte> file) => Png.decode(file);

    /// <summary>Null for bytes that are no readable PNG file, as those from outside may be.</summary>
    public static Texture? tryDecodePng(ReadOnlySpan<byte> file)
    {
        try
        {
            return decodePng(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    public byte[] encodePng() => Png.encode(this);

    /// <summary>A point outside the picture reads the nearest edge.</summary>
    public Color getPixel(int x, int y)
    {
        var pixel = pixelAt(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        return Color.fromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void setPixel(int x, int y, Color color)
    {
        Span<byte> pixel = [Color.toByte(color.r), Color.toByte(color.g), Color.toByte(color.b), Color.toByte(color.a)];
        pixel.CopyTo(pixelAt(x, y));
        version++;
    }

    private Span<byte> pixelAt(int x, int y) => m_pixels.AsSpan(((height - 1 - y) * width + x) * 4, 4);
}
