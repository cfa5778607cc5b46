using Game;
using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>
/// The colours of the desktop's box, the game's own from its palette. The box is shown when the game's files may be damaged,
/// so each has the palette's value to fall back on, as each desktop text has its English.
/// </summary>
public sealed record BoxColours(SKColor panel, SKColor edge, SKColor text, SKColor ribbon, SKColor ribbonShade, SKColor button)
{
    private const string PALETTE = "Settings/Palette";

    public static BoxColours read()
    {
        YamlValue? palette;
        try
        {
            palette = Content.yaml(PALETTE);
        }
        catch (Exception error) when (error is ContentException || AtomicFile.isFileError(error))
        {
            palette = null;
        }
        return new BoxColours(of(palette, "panel", 0xFFF8EA), of(palette, "panelEdge", 0xE6D3AE), of(palette, "text", 0x4A3B32),
            of(palette, "ribbon", 0xEE7F45), of(palette, "ribbonShade", 0xB4532A), of(palette, "mainAction", 0x3F9D52));
    }

    private static SKColor of(YamlValue? palette, string name, uint fallback)
    {
        try
        {
            if (palette?.find(name) is { } entry)
            {
                var color = Color.read(entry);
                return new SKColor(Color.toByte(color.r), Color.toByte(color.g), Color.toByte(color.b), Color.toByte(color.a));
            }
        }
        catch (ContentException)
        {
        }
        return new SKColor(0xFF000000 | fallback);
    }
}
