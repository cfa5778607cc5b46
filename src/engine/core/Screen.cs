namespace Zemora.Engine;

/// <summary>
/// The screen as the game sees it: reference pixels from the bottom left, whatever the window's real size. The host
/// converts.
/// </summary>
public static class Screen
{
    public const int WIDTH = 1080;
    public const int HEIGHT = 1920;

    public static Vector2 size => new(WIDTH, HEIGHT);

    /// <summary>The finished frame in the window's own pixels. Ask after <see cref="Wait.endOfFrame"/>.</summary>
    public static Texture capture() => App.host.readFrame();
}
