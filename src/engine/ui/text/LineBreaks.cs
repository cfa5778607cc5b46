using System.Globalization;

namespace Zemora.Engine;

/// <summary>Where a line of text may end, in scripts with and without spaces.</summary>
public static class LineBreaks
{
    private const char ZERO_WIDTH_SPACE = '\u200B';
    private const string NEVER_FIRST = "、。，．・：；？！ー～…‥」』）】〉》〕’”々ゝゞぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)]%ๆฯ";
    private const string NEVER_LAST = "「『（【〈《〔‘“([";
    private const string THAI_CLOSING_VOWELS = "ะาำๅ";

    /// <summary>
    /// Where the line that begins at <paramref name="start"/> ends, at <paramref name="end"/> at the latest: after the last word
    /// that still fits, or inside a word that alone is wider than the line, though never between a letter and its marks.
    /// </summary>
    /// <param name="isWordCut">Whether a word had to be cut.</param>
    public static int lineEnd(string text, int start, int end, float maxWidth, in LineWidths widths, out bool isWordCut)
    {
        isWordCut = false;
        if (widths.of(text, start, end) <= maxWidth)
            return end;
        int found = lastFittingBreak(text, start, end, maxWidth, widths, isBetweenWords);
        if (found > start)
            return found;

        isWordCut = true;
        found = Math.Max(start + 1, lastFittingBreak(text, start, end, maxWidth, widths, isBetweenLetters));
        while (found < end && !isBetweenLetters(text, found))
            found++;
        return found;
    }

    /// <summary>Whether a new line may start at <paramref name="index"/> without cutting a word.</summary>
    public static bool isBetweenWords(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (after == ' ' || NEVER_FIRST.Contains(after) || NEVER_LAST.Contains(before) || !isBetweenLetters(text, index))
            return false;
        return before is ' ' or ZERO_WIDTH_SPACE
            || (before == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after))
            || isIdeographic(before)
            || isIdeographic(after)
            // Thai has no spaces between words; these vowels are sure edges of a syllable.
            || isThaiOpeningVowel(after)
            || (before is 'ะ' or 'ำ' or 'ๆ' && after != 'ห');
    }

    /// <summary>Whether a word too long for any line may be cut here without tearing a letter from its marks.</summary>
    public static bool isBetweenLetters(string text, int index)
    {
        const char VIRAMA = '\u094D';
        char before = text[index - 1], after = text[index];
        return before != VIRAMA
            && !isThaiOpeningVowel(before)
            && !THAI_CLOSING_VOWELS.Contains(after)
            && !char.IsLowSurrogate(after)
            && char.GetUnicodeCategory(after) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);
    }

    private static int lastFittingBreak(string text, int start, int end, float maxWidth, in LineWidths widths,
        Func<string, int, bool> isBreak)
    {
        int found = start;
        for (int i = start + 1; i < end; i++)
        {
            if (!isBreak(text, i))
                continue;
            if (widths.of(text, start, i) > maxWidth)
                break;
            found = i;
        }
        return found;
    }

    // Hangul is left out: Korean is written with spaces and reads best broken at them.
    private static bool isIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFF9F';

    private static bool isThaiOpeningVowel(char c) => c is >= 'เ' and <= 'ไ';
}

/// <summary>The widths of stretches of a text in one face and size, less the spaces that end a line.</summary>
public readonly record struct LineWidths(ITextMeasurer measurer, bool isBold, float fontSize)
{
    public float of(string text, int start, int end) => measurer.measure(text.AsSpan(start..end).TrimEnd(' '), isBold) * fontSize;
}
