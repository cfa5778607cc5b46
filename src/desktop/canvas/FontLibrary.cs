using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zemora.Desktop;

/// <summary>
/// Finds the system font for each character: Quicksand where it has the letter, else a sans-serif that does. A language whose
/// letters Quicksand lacks sets its whole texts in the face of its letters, digits and punctuation too.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const string PREFERRED_FAMILY = "Quicksand";
    private const string FALLBACK_FAMILY = "Noto Sans";

    private readonly Dictionary<(int character, bool isBold), SKShaper> m_byCharacter = [];
    private readonly Dictionary<(string family, int weight), SKShaper> m_byFace = [];
    private readonly string[] m_families;

    public FontLibrary(string language)
    {
        this.language = language;

        // A reader sees a text as one face: a "7" or a "!" in Quicksand stands out, lighter, among bold Cyrillic or kana. The
        // language's own name shows which face its letters come from, and that face, then the sans-serif it was drawn to go
        // with, sets every text of the language, a lone number or a Latin word among its letters too.
        string[] latin = [PREFERRED_FAMILY, FALLBACK_FAMILY];
        using var preferred = new SKFont(SKFontManager.Default.MatchFamily(PREFERRED_FAMILY) ?? SKTypeface.Default);
        m_families = lettersOf(language).FirstOrDefault(letter => !preferred.ContainsGlyph(letter)) is int letter and > 0
            ? [typefaceOf(letter, isBold: true, latin).FamilyName, FALLBACK_FAMILY]
            : latin;
    }

    public string language { get; }

    public SKShaper shaperFor(int character, bool isBold)
    {
        if (!m_byCharacter.TryGetValue((character, isBold), out var shaper))
        {
            var typeface = typefaceOf(character, isBold, m_families);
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

    private SKTypeface typefaceOf(int character, bool isBold, string[] families)
    {
        // Quicksand's regular weight is too thin to read over a land.
        var weight = isBold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium;
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var fonts = SKFontManager.Default;
        foreach (string family in families.Append($"{FALLBACK_FAMILY} {scriptOf(character)}"))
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

    private static IEnumerable<int> lettersOf(string language)
    {
        string name;
        try
        {
            name = CultureInfo.GetCultureInfo(language).NativeName;
        }
        catch (CultureNotFoundException)
        {
            yield break;
        }
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsLetter(rune))
                yield return rune.Value;
        }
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
