using SkiaSharp;
using Svg.Skia;

namespace Zemora.Desktop.Tests;

/// <summary>Reads cards off a picture of the window, by the strip that carries their rank and suit.</summary>
public sealed class CardReader(IEnumerable<Sprite> sprites)
{
    // In the card's own pixels, clear of its rounded corners.
    private static readonly SKRectI STRIP = new(10, 8, 130, 58);
    private const int STEP = 2;
    private const double LARGEST_DIFFERENCE = 22;

    private readonly Dictionary<string, SKBitmap> m_pictures = sprites.ToDictionary(sprite => sprite.name, rasterise);

    /// <summary>The name of the sprite that rests with its middle on this point; null when none does.</summary>
    public string? read(SKBitmap window, Vector2 center)
    {
        var (name, difference) = m_pictures.Select(each => (each.Key, compare(window, center, each.Value)))
            .MinBy(each => each.Item2);
        return difference <= LARGEST_DIFFERENCE ? name : null;
    }

    private static SKBitmap rasterise(Sprite sprite)
    {
        using var svg = SKSvg.CreateFromSvg(sprite.svg!);
        var bitmap = new SKBitmap((int)sprite.size.X, (int)sprite.size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    private static double compare(SKBitmap window, Vector2 center, SKBitmap card)
    {
        var topLeft = center + new Vector2(-card.Width, card.Height) / 2;
        double sum = 0, count = 0;
        for (int y = STRIP.Top; y < STRIP.Bottom; y += STEP)
        {
            for (int x = STRIP.Left; x < STRIP.Right; x += STEP, count++)
            {
                var pixel = GameWindow.pixelOf(topLeft + new Vector2(x + 0.5f, -y - 0.5f), window.Info.Size);
                sum += difference(window.GetPixel(pixel.X, pixel.Y), card.GetPixel(x, y));
            }
        }

        return sum / count;
    }

    /// <summary>The mean over red, green and blue, from 0 to 255.</summary>
    public static double difference(SKColor a, SKColor b) =>
        (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / 3.0;
}
