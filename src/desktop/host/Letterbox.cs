namespace Zemora.Desktop;

/// <summary>Where the 9:16 picture lies within a window, in pixels from the top left.</summary>
public readonly record struct Letterbox(int x, int y, int width, int height)
{
    public const float ASPECT = (float)Screen.WIDTH / Screen.HEIGHT;

    /// <summary>The largest picture that fits, centred.</summary>
    public static Letterbox fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * ASPECT)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / ASPECT)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The <see cref="Screen"/> point under a pixel of the window.</summary>
    public Vector2 toScreen(Vector2 pixel) => new Vector2((pixel.X - x) / width, 1 - (pixel.Y - y) / height) * Screen.size;
}
