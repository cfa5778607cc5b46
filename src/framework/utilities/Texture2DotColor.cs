/*
 * Turns a picture into a flat array of width times height colours. The overloads narrow an image
 * to its sprite and then to its texture, and a missing link on the way is logged and gives null.
 * The texture is first resized with the chosen filter, then read out row by row and flipped if
 * asked.
 */
namespace Tavlib;

public enum ImageFilterMode : byte
{
    Nearest = 0,
    Biliner = 1,
    Average = 2,
}

/// <summary>Samples a picture to a small grid of colours. A sprite that is a drawing has no pixels to sample.</summary>
public static class Texture2DotColor
{
    public static Color[]? ConvertTexture2Dots(
        Image? image, int width, int height, ImageFilterMode filter, bool isFlipVertical) =>
        ConvertTexture2Dots(image?.sprite, width, height, filter, isFlipVertical);

    public static Color[]? ConvertTexture2Dots(Sprite? sprite, int width, int height, ImageFilterMode filter, bool isFlipVertical)
    {
        if (sprite is not null)
            return ConvertTexture2Dots(sprite.texture, width, height, filter, isFlipVertical);

        Log.info("image is null");
        return null;
    }

    /// <summary>The colours row by row: from the bottom up, or from the top down when flipped.</summary>
    public static Color[]? ConvertTexture2Dots(
        Texture? texture, int width, int height, ImageFilterMode filter, bool isFlipVertical)
    {
        if (texture is null)
        {
            Log.info("texture2D is null");
            return null;
        }

        var resized = ResizeTexture(texture, new Vector2(width, height), filter);
        // The index splits into column and row: at width 3, index 4 is column 1 of row 1.
        Color[] dots = [.. Enumerable.Range(0, width * height).Select(i => resized.getPixel(i % width, i / width))];
        return isFlipVertical ? FlipVerticalTexColor(dots, width, height) : dots;
    }

    public static Texture ResizeTexture(Texture source, Vector2 size, ImageFilterMode filter)
    {
        var resized = new Texture((int)size.X, (int)size.Y);
        // Source pixels per target pixel, taken from the sizes after they were cut to whole
        // numbers.
        var ratio = new Vector2((float)source.width / resized.width, (float)source.height / resized.height);
        for (int y = 0; y < resized.height; y++)
        {
            for (int x = 0; x < resized.width; x++)
            {
                // Scales the target position to the source: from 8 pixels to 4, x = 3 samples at
                // 6, and Average then covers 5 up to but not including 7.
                var at = new Vector2((float)x * source.width / resized.width, (float)y * source.height / resized.height);
                resized.setPixel(x, y, filter switch
                {
                    ImageFilterMode.Biliner => bilinear(source, at),
                    ImageFilterMode.Average => average(source, at - ratio / 2, at + ratio / 2),
                    _ => source.getPixel((int)MathF.Round(at.X), (int)MathF.Round(at.Y)),
                });
            }
        }

        return resized;
    }

    /// <summary>
    /// Row r is read from row height - 1 - r with its columns kept: at 3 by 2, index 1 takes colour
    /// 4.
    /// </summary>
    public static Color[] FlipVerticalTexColor(Color[] colors, int width, int height) =>
        [.. Enumerable.Range(0, width * height).Select(i => colors[(height - 1 - i / width) * width + i % width])];

    private static Color bilinear(Texture source, Vector2 at)
    {
        int x = (int)at.X, y = (int)at.Y;
        // The fractions are the weights: at X = 2.25, column 2 counts three quarters and column 3
        // one quarter, and the two rows are mixed likewise.
        return Color.lerp(along(y), along(y + 1), at.Y - y);

        Color along(int row) => Color.lerp(source.getPixel(x, row), source.getPixel(x + 1, row), at.X - x);
    }

    private static Color average(Texture source, Vector2 min, Vector2 max)
    {
        var mean = Color.clear;
        int count = 0;
        // Clamping keeps the box inside the source, so at the first column or row it covers less.
        for (int y = (int)Math.Max(min.Y, 0); y < Math.Min(max.Y, source.height); y++)
        {
            for (int x = (int)Math.Max(min.X, 0); x < Math.Min(max.X, source.width); x++)
                mean = Color.lerp(mean, source.getPixel(x, y), 1f / ++count);
        }

        return mean;
    }
}
