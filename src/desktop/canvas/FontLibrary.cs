using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zemora.Desktop;

/// <summary>Finds the system font for each character: Quicksand where it has the letter, else a sans-serif that does.</summary>
internal sealed class FontLibrary(string language) : IDisposable
{
    private const string PREFERRED_FAMILY = "Quicksand";
    private const string FALLBACK_FAMILY = "Noto Sans";

    private readonly Dictionary<(int character, bool isBold), SKShaper> m_byCharacter = [];
    private readonly Dictionary<(string family, int weight), SKShaper> m_byFace = [];

    public string language { get; } = language;

    public SKShaper shaperFor(int character, bool isBold)
    {
        if (!m_byCharacter.TryGetValue((character, isBold), out var shaper))
        {
            var typeface = findTypeface(character, isBold);
            var face = (typeface.FamilyName, typeface.FontWeight);
            shaper = m_byCharacter[(character, isBold)] = m_byFace.GetValueOrDefault(face) ?? (m_byFace[face] = new(typeface));
        }
        return shaper;
    }

    public void Dispose()
    {
        foreach (var shaper in m_byFace.Values)
            shaper.Dispose();
    }

    private SKTypeface findTypeface(int character, bool isBold)
    {
        // Quicksand's regular weight is too thin to read over a land.
        var weight = isBold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium;
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var fonts = SKFontManager.Default;
        foreach (string family in (string[])[PREFERRED_FAMILY, FALLBACK_FAMILY, $"{FALLBACK_FAMILY} {scriptOf(character)}"])
        {
            if (fonts.MatchFamily(family, style) is { } typeface && hasGlyph(typeface, character))
                return typeface;
        }
        return fonts.MatchCharacter("sans-serif", style, [language], character) ?? SKTypeface.Default;
    }

    private static bool hasGlyph(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    // Chinese, Japanese and Korean share characters but draw them differently, so the language picks the font.
    private string scriptOf(int character) => character switch
    {
        >= 0x0900 and <= 0x097F => "Devanagari",
        >= 0x0E00 and <= 0x0E7F => "Thai",
        _ => language.ToLowerInvariant().Split('-') switch
        {
            ["ko", ..] => "CJK KR",
            ["zh", "hant" or "tw" or "hk", ..] => "CJK TC",
            ["zh", ..] => "CJK SC",
            _ => "CJK JP",
        },
    };
}
