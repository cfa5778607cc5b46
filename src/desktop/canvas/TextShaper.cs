/*
 * Splits a line into runs by font, shapes each run at one large size, and derives from that both
 * the measures per unit of font size and the glyph blobs for drawing. Widths, ink reaches and
 * blobs are cached by text. The entry points call followLanguage before they touch a cache or a
 * font, because a change of language replaces the fonts and makes everything cached from them
 * stale. The runs are produced lazily, so they must be used up before the language can change.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zemora.Desktop;

/// <summary>Turns lines of text into positioned glyphs of the system's fonts, for measuring and for drawing.</summary>
public sealed class TextShaper : ITextMeasurer, IDisposable
{
    private const float SHAPING_SIZE = 512;
    /// <summary>
    /// Checked before adding, and only when exceeded, so a table of widths or reaches grows to 2001
    /// entries and is then emptied whole.
    /// </summary>
    private const int CACHE_SIZE = 2000;

    private readonly Dictionary<string, float>[] m_widthsByBoldness = [[], []];
    private readonly Dictionary<string, (float, float)>[] m_reachesByBoldness = [[], []];
    private readonly AgingCache<(string text, float size, bool isBold), SKTextBlob> m_blobs = new();
    private FontLibrary m_fonts = new("en");

    /// <summary>
    /// The x is where the run starts in its line, in units of the shaping size.
    /// </summary>
    private readonly record struct GlyphRun(SKTypeface typeface, SKShaper.Result glyphs, float x);

    public float measure(ReadOnlySpan<char> text, bool isBold)
    {
        followLanguage();
        var widths = m_widthsByBoldness[isBold ? 1 : 0];
        // Looks the span up directly, so only a miss has to allocate a string.
        if (!widths.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out float width))
        {
            if (widths.Count > CACHE_SIZE)
                widths.Clear();
            string line = text.ToString();
            width = widths[line] = shape(line, isBold).Sum(run => run.glyphs.Width) / SHAPING_SIZE;
        }
        return width;
    }

    public (float above, float below) reach(ReadOnlySpan<char> text, bool isBold)
    {
        followLanguage();
        var reaches = m_reachesByBoldness[isBold ? 1 : 0];
        if (!reaches.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var reach))
        {
            if (reaches.Count > CACHE_SIZE)
                reaches.Clear();
            string line = text.ToString();
            reach = reaches[line] = inkOf(line, isBold);
        }
        return reach;
    }

    /// <summary>The letters of the text that no font of this system can draw, in the current language.</summary>
    public IEnumerable<Rune> missingLetters(string text)
    {
        followLanguage();
        foreach (var rune in text.EnumerateRunes())
        {
            // These need no visible glyph, so a font without one is no loss.
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                continue;
            // The search for a font can end in a face that lacks the letter too, so the face it
            // gives is asked again. Only the bold face is checked.
            using var font = new SKFont(m_fonts.shaperFor(rune.Value, isBold: true).Typeface);
            if (!font.ContainsGlyph(rune.Value))
                yield return rune;
        }
    }

    /// <summary>The families that set a line, one for each of its runs, in order.</summary>
    public IEnumerable<string> facesOf(string line, bool isBold)
    {
        followLanguage();
        // Made into a list at once, since a lazy sequence could outlive the fonts it reads.
        return splitByFont(line, isBold).Select(run => run.shaper.Typeface.FamilyName).ToList();
    }

    public void Dispose()
    {
        m_blobs.Dispose();
        m_fonts.Dispose();
    }

    /// <summary>The line ready to draw, its origin at the start of the baseline; null when it has no glyphs.</summary>
    internal SKTextBlob? blobOf(string text, float size, bool isBold)
    {
        followLanguage();
        // The blob stays the cache's property: callers must not dispose of it or keep it, as later
        // sweeps or a change of language free it.
        if (m_blobs.find((text, size, isBold)) is { } cached)
            return cached;
        if (m_blobs.recentCount > CACHE_SIZE)
            m_blobs.sweep();

        // At size 32 the scale is 1/16, so a glyph at 256 in a run that starts at 1024 is placed
        // at 80.
        float scale = size / SHAPING_SIZE;
        using var builder = new SKTextBlobBuilder();
        foreach (var (typeface, glyphs, x) in shape(text, isBold))
        {
            // Hinting or whole-pixel placing would shift glyphs away from the positions scaled
            // down from the large shaping.
            using var font = new SKFont(typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };
            builder.AddPositionedRun(
                Array.ConvertAll(glyphs.Codepoints, glyph => (ushort)glyph),
                font,
                Array.ConvertAll(glyphs.Points, point => new SKPoint((point.X + x) * scale, point.Y * scale)));
        }
        // A line without glyphs builds no blob, and that null is not cached.
        return builder.Build() is { } blob ? m_blobs.add((text, size, isBold), blob) : null;
    }

    // Skia's y runs down, and a mark that shaping lifts or lowers moves its ink with it.
    private (float above, float below) inkOf(string line, bool isBold)
    {
        // Both start on the baseline, so neither reach turns negative: a line with no ink gives
        // zero for both. A top of -384 gives 0.75 above.
        float top = 0, bottom = 0;
        foreach (var (typeface, glyphs, _) in shape(line, isBold))
        {
            using var font = new SKFont(typeface, SHAPING_SIZE);
            var ids = Array.ConvertAll(glyphs.Codepoints, glyph => (ushort)glyph);
            var bounds = new SKRect[ids.Length];
            font.GetGlyphWidths(ids, new float[ids.Length], bounds, null);
            for (int i = 0; i < ids.Length; i++)
            {
                if (bounds[i].IsEmpty)
                    continue;
                top = Math.Min(top, bounds[i].Top + glyphs.Points[i].Y);
                bottom = Math.Max(bottom, bounds[i].Bottom + glyphs.Points[i].Y);
            }
        }
        return (-top / SHAPING_SIZE, bottom / SHAPING_SIZE);
    }

    private void followLanguage()
    {
        if (m_fonts.language != Text.language)
        {
            // Blobs, widths and reaches all come from the old fonts, so they go together with
            // them.
            m_blobs.clear();
            Array.ForEach(m_widthsByBoldness, widths => widths.Clear());
            Array.ForEach(m_reachesByBoldness, reaches => reaches.Clear());
            m_fonts.Dispose();
            m_fonts = new FontLibrary(Text.language);
        }
    }

    private IEnumerable<GlyphRun> shape(string text, bool isBold)
    {
        float x = 0;
        foreach (var (shaper, piece) in splitByFont(text, isBold))
        {
            using var font = new SKFont(shaper.Typeface, SHAPING_SIZE);
            var glyphs = shaper.Shape(piece, font);
            yield return new GlyphRun(shaper.Typeface, glyphs, x);
            // The next run starts where this one ends, which keeps the pieces of different fonts
            // on one line.
            x += glyphs.Width;
        }
    }

    private IEnumerable<(SKShaper shaper, string piece)> splitByFont(string text, bool isBold)
    {
        SKShaper? current = null;
        int start = 0, index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // Marks and joiners must be shaped together with the letter before them.
            bool isAttached = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            // A mark at the very start has no letter to join and looks up a font of its own.
            var shaper = current != null && isAttached ? current : m_fonts.shaperFor(rune.Value, isBold);
            // Comparing references is enough, because the font library keeps one shaper for each
            // family and weight. Neighbouring letters of the same face therefore stay in one
            // piece.
            if (current != null && shaper != current)
            {
                yield return (current, text[start..index]);
                start = index;
            }
            current = shaper;
            // Counts UTF-16 units, as the slices do: a character outside the basic plane moves it
            // by 2.
            index += rune.Utf16SequenceLength;
        }
        // The last piece has no change of font after it to send it out. Empty text yields no
        // piece, and so measures zero.
        if (current != null)
            yield return (current, text[start..]);
    }
}
