/*
 * Represents a colour as four floats and converts it to and from bytes, hex text and authored
 * YAML. Reading tries the first word as hex, then looks it up in the palette and reads that entry
 * by the same rules, before a second word sets the opacity.
 */
using System.Globalization;

namespace Zemora.Engine;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1) : IAuthoredValue<Color>
{
    private const string PALETTE = "Settings/Palette";

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color clear => new(0, 0, 0, 0);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color lerp(Color x, Color y, float t) =>
        new(MathEx.lerp(x.r, y.r, t), MathEx.lerp(x.g, y.g, t), MathEx.lerp(x.b, y.b, t), MathEx.lerp(x.a, y.a, t));

    public static Color fromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool tryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        // The hex style admits digits only: a sign, a space or 0x makes the parse fail.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        // Six digits gain an opaque alpha byte, FF8000 becoming FF8000FF, so both lengths unpack
        // alike.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        color = fromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>Hex digits or a name from the palette, optionally followed by an opacity: "dimmer 60%".</summary>
    public static Color read(YamlValue yaml)
    {
        string[] words = yaml.text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (1 or 2))
            throw yaml.error("expected a colour (a leading # needs quotes)");
        // Hex wins over the palette, so an entry named "facade" could not be reached.
        if (!tryParse(words[0], out var color))
            color = read(Content.yaml(PALETTE).find(words[0]) ?? throw yaml.error($"'{Excerpt.of(words[0])}' is not a colour of the palette"));
        if (words.Length == 1)
            return color;

        // The opacity replaces the alpha and does not multiply it: "60%" on an entry of "202020
        // 50%" gives 0.6, not 0.3.
        return words[1].EndsWith('%') && float.TryParse(words[1][..^1], CultureInfo.InvariantCulture, out float percent)
            ? color.withAlpha(percent / 100)
            : throw yaml.error($"'{Excerpt.of(words[1])}' is not an opacity such as 60%");
    }

    public readonly Color withAlpha(float alpha) => this with { a = alpha };

    /// <summary>RRGGBBAA.</summary>
    public readonly string toHex() => $"{toByte(r):X2}{toByte(g):X2}{toByte(b):X2}{toByte(a):X2}";

    /// <summary>
    /// Adding a half rounds to the nearest byte, as the cast alone cuts off: 0.5 gives 127.5 + 0.5
    /// = 128.
    /// </summary>
    public static byte toByte(float part) => (byte)(MathEx.clamp01(part) * 255 + 0.5f);
}
