using System.Globalization;
using Zemora.Backends;

namespace Tavlib;

/// <summary>Takes and shares pictures of the screen, and converts colours and textures.</summary>
public static class GraphicHelper
{
    /// <summary>Reads the last six digits as RRGGBB.</summary>
    public static Color hexToColor(string hex)
    {
        uint value = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.fromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>RRGGBB, each part rounded down.</summary>
    public static string colorToHex(Color color) =>
        Convert.ToHexString([(byte)(color.r * 255), (byte)(color.g * 255), (byte)(color.b * 255)]);

    public static Color randColor() => new(Rng.value, Rng.value, Rng.value);

    public static Sprite? texture2DToSprite(Texture? texture) => texture is null ? null : new Sprite(texture);

    /// <summary>The colours run row by row from the bottom left.</summary>
    public static Sprite colorToSprite(int width, int height, IReadOnlyList<Color> colors)
    {
        var texture = new Texture(width, height);
        for (int i = 0; i < width * height; i++)
            texture.setPixel(i % width, i / width, colors[i]);
        return new Sprite(texture);
    }

    public static string getScreenShotFullPath(string filename) => $"{App.dataFolder}/{filename}";

    /// <summary>
    /// Reads the frame that has just been drawn and writes it as a PNG file. A failure is logged, and costs only the file or,
    /// if the screen could not be read, the result too.
    /// </summary>
    public static Texture? captureScreenShot(string fullPathFileName)
    {
        Texture? texture = null;
        try
        {
            texture = Screen.capture();
            // A photo that could not be written whole is not there to share, rather than the one before it.
            PictureFile.replace(fullPathFileName, texture.encodePng());
            Console.trace("Screenshot to: {0}", fullPathFileName);
        }
        catch (Exception error)
        {
            Console.error("Fail CaptureScreenShot {0}", error.Message);
        }

        return texture;
    }

    /// <summary>Has the next finished frame written to the data folder, and returns where.</summary>
    public static string screenCapture(Component owner, string filename)
    {
        string path = getScreenShotFullPath(filename);
        owner.startRoutine(coCapture());
        Console.trace("Screenshot location={0}", path);
        return path;

        IEnumerator coCapture()
        {
            yield return Wait.endOfFrame;
            captureScreenShot(path);
        }
    }

    /// <summary>
    /// At the end of the frame, opens a screenshot in the program that the system has for pictures. The callback hears
    /// whether that worked: a desktop may have no such program, and there may be no screenshot.
    /// </summary>
    public static void shareScreenShot(Component owner, string filename, bool needCapture, Action<bool>? callback) =>
        owner.startRoutine(coShareScreenShot(getScreenShotFullPath(filename), needCapture, callback));

    private static IEnumerator coShareScreenShot(string path, bool needCapture, Action<bool>? callback)
    {
        yield return Wait.endOfFrame;
        if (needCapture)
            captureScreenShot(path);

        bool isShared = false;
        if (!File.Exists(path))
            Console.trace("Not exist screen shopt {0}", path);
        else if (isShared = Platform.opener.open(new Uri(Path.GetFullPath(path)).AbsoluteUri))
            Console.trace("share exist file {0}", path);
        else
            Console.warning("Failed share {0}", path);
        callback?.Invoke(isShared);
    }
}
